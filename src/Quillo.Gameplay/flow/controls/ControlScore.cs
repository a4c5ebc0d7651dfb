/*
 * Builds the text again only when the score or the language has changed, and otherwise returns the
 * stored string.
 */
namespace Quillo.Gameplay;

/// <summary>Shows the account's score.</summary>
public class ControlScore : ControlText
{
    /// <summary>
    /// Null at first, so the first call builds the text.
    /// </summary>
    private (int Score, Language Language)? known;
    private string? text;

    public override string? getStringValue()
    {
        if (known != (ACCOUNT.GetScore(), ACCOUNT.language))
        {
            known = (ACCOUNT.GetScore(), ACCOUNT.language);
            text = $"{RecordLocalization.getStringLoc("score").GetString()}: {ACCOUNT.GetScore()}";
        }
        return text;
    }
}
