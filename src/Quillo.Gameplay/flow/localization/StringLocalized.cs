/*
 * Holds a text's key and its three translations, picks one by language, and derives joined or
 * re-cased copies that leave the source entry unchanged.
 */
namespace Quillo.Gameplay;

/// <summary>One text in the three languages.</summary>
[Serializable]
public sealed class StringLocalized
{
    public string? key;
    public string? en;
    public string? ua;
    public string? ru;

    public static StringLocalized Summ(StringLocalized strLoc, string? suff) => strLoc.Map(text => text + suff);

    /// <summary>
    /// A null counts as empty when strings are added, so two gaps give "" and not null. The result
    /// has no key.
    /// </summary>
    public static StringLocalized Summ(StringLocalized strLoc1, StringLocalized strLoc2) =>
        new() { en = strLoc1.en + strLoc2.en, ua = strLoc1.ua + strLoc2.ua, ru = strLoc1.ru + strLoc2.ru };

    public string getString() => GetString();

    /// <summary>The text in the account's language.</summary>
    public string GetString() => GetString(ACCOUNT.language);

    /// <summary>Empty where there is no such text: no language stands in for another.</summary>
    public string GetString(Language language) => language switch { Language.Ukrainian => ua, Language.Russian => ru, _ => en } ?? "";

    /// <summary>
    /// The order is English, Russian, Ukrainian, and a gap stays null, unlike in GetString.
    /// </summary>
    public string?[] getStringSet() => [en, ru, ua];

    public void SetStringAll(string? str) => en = ua = ru = str;

    public StringLocalized ToLowerClone() => Map(text => text?.ToLowerInvariant());

    public StringLocalized ToUpperClone() => Map(text => text?.ToUpperInvariant());

    public override string ToString() => $"{{{en}, {ru}, {ua}}}";

    /// <summary>
    /// Returns a new object because the source may be an entry of the shared table. The key is not
    /// carried over.
    /// </summary>
    private StringLocalized Map(Func<string?, string?> change) => new() { en = change(en), ua = change(ua), ru = change(ru) };
}
