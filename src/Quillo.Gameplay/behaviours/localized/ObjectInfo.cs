namespace Quillo.Gameplay;

/// <summary>What a thing is and what it is called, for the games that ask for things by name.</summary>
public class ObjectInfo : ObjBase
{
    /// <summary>Things of one type match each other.</summary>
    public string? type;

    public string? txt_rus;
    public string? txt_eng;
    public AudioClip? audio_rus;
    public AudioClip? audio_eng;

    private static bool InRussian => ACCOUNT.language == Language.Russian;

    public string? getText() => InRussian ? txt_rus : txt_eng;

    public AudioClip? getAudio() => InRussian ? audio_rus : audio_eng;

    public StringLocalized getTextLocalized() => new() { ru = txt_rus, en = txt_eng };
}
