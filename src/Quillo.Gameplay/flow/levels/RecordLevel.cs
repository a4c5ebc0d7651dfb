namespace Quillo.Gameplay;

/// <summary>One level of the story: its scene, picture, texts, voices and time limits.</summary>
public sealed class RecordLevel
{
    public string id = "";

    /// <summary>The name of the level's scene.</summary>
    public string visual = "";

    public string pic = "";
    public StringLocalized txt_title = new();
    public StringLocalized txt_intro = new();
    public StringLocalized txt_finish = new();
    public StringLocalized txt_fail = new();
    public string? audio_intro;
    public string? audio_finish;
    public string? audio_fail;

    /// <summary>The movie that follows the level, if any.</summary>
    public string? video;

    /// <summary>Seconds for three, two and one star. The level is lost when the last runs out, unless it is 0.</summary>
    public float timeGold, timeSilver, timeCooper;

    public override string ToString() => $"[id={id}, visual={visual}]";
}
