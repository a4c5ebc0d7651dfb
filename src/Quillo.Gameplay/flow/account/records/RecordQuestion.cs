/*
 * Plain data that joins a localized question to its answer, with optional audio and visual.
 */
namespace Quillo.Gameplay;

public sealed class RecordQuestion
{
    public StringLocalized? question;
    public StringLocalized? answer;
    public string? answerVisual;
    public string? askAudio;
    public string? answerAudio;
}
