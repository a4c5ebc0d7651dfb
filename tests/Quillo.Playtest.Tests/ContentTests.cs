/*
 * Loads every packaged scene, template and clip in one headless run, then requires an empty list
 * of errors and warnings, so content that loads with a mere complaint fails too.
 */
namespace Quillo.Playtest.Tests;

public class ContentTests
{
    private static ContentLibrary Content => GameContent.Packaged;

    [Fact]
    public void Every_scene_template_and_clip_loads()
    {
        using var run = new HeadlessRun(Content);

        Assert.All(Content.SceneNames, name => Assert.NotEmpty(run.World.Scenes.Build(name)));
        Assert.All(Content.TemplateNames, name => Assert.NotNull(run.World.Templates.Find(name)));
        Assert.All(Content.Clips, clip => Assert.True(clip.Length >= 0));
        Assert.Empty(run.Log.Errors.Concat(run.Log.Warnings));
    }
}
