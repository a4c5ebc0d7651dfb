namespace Quillo.Engine.Tests;

/// <summary>A headless world with a camera, whose only content is what the test gives it.</summary>
public sealed class EngineRun : HeadlessRun
{
    private static readonly SceneFormat Format = new(SceneFormat.ComponentsBeside(typeof(EngineRun)), SceneFormat.Plain.Shorthands);

    public EngineRun(MemorySource? content = null, Func<Host, Host>? adjust = null)
        : base(new ContentLibrary(Format, content ?? new MemorySource()), adjust: adjust)
    {
        Load("- { name: camera, at: [0, 0, -100], Camera: {} }");
    }

    /// <summary>Adds objects written as in a scene file, and returns the first.</summary>
    public SceneObject Load(string yaml) => World.Scenes.AddText(yaml)[0];
}
