namespace Quillo.Playtest.Tests;

/// <summary>Every packaged scene that is a level or could become one, so that a new scene is tested by being there.</summary>
public static class Levels
{
    /// <summary>Levels with no way of losing: their game's rules have none, and they set no time limit.</summary>
    private static readonly string[] Unlosable = ["extra-scales"];

    public static IEnumerable<string> Names =>
        GameContent.Packaged.SceneNames.Where(name => name.StartsWith("scene-") || name.StartsWith("extra-"));

    public static TheoryData<string> All => [.. Names];

    public static TheoryData<string> Losable => [.. Names.Except(Unlosable)];
}
