/*
 * Pairs an id with a time; IdDataList looks records up by id alone.
 */
namespace Quillo.Gameplay;

public record struct IdData(int id, float time);
