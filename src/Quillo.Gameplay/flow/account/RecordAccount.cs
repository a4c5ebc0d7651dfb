using System.Xml.Serialization;

namespace Quillo.Gameplay;

/// <summary>Everything that is kept between runs. The names and the order of the fields are those of the file.</summary>
[Serializable]
public sealed class RecordAccount
{
    public Money money = new();
    public int score;
    public RecordResult[]? results;

    /// <summary>The quests whose completion has been celebrated.</summary>
    public string[]? quest_complete_ids;

    public Version? version;
    public bool musicOn = true;
    public bool soundOn = true;
    public Language language;
    public bool microphoneOn;

    /// <summary>The order of the pieces in the swap jigsaw.</summary>
    public int[]? puzzle_ixs;

    public bool xk;

    /// <summary>A <see cref="FileTime"/>; 0 or less for none.</summary>
    public long birthday;

    public LoginState xsollaLoginState;

    public enum LoginState
    {
        Unknown,
        SignedIn,
        SignedOut,
    }

    /// <summary>An open enumeration: whatever name a file gives its version is carried from load to save.</summary>
    [Serializable]
    public sealed class Version
    {
        [XmlText]
        public string? name;
    }
}
