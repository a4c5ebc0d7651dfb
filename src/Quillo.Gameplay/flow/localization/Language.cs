/*
 * Selects which text StringLocalized.GetString returns; Unknown gets the English one.
 */
namespace Quillo.Gameplay;

public enum Language
{
    Unknown,
    Russian,
    Ukrainian,
    English,
}
