namespace Quillo.Engine;

/// <summary>A scene on its way into the world.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool replaces, bool gradual) => (Name, Replaces, IsGradual) = (name, replaces, gradual);

    public string Name { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal bool Replaces { get; }
    internal bool IsGradual { get; }
    internal SceneObject[]? Roots { get; set; }
}
