/*
 * Checks how scene and template text becomes objects: which faults are reported and where, how a
 * use of a template overrides it, how tiles are cut, and that damaged text ends in a
 * ContentException at worst. The files are in a MemorySource that each test hands to its own
 * EngineRun, after adding a scene where it needs one. With changes that source in place, and the
 * tests stay apart because xUnit makes a new instance of the class for each case.
 */
namespace Quillo.Engine.Tests;

public sealed class SceneFileTests
{
    /// <summary>
    /// LOOP is at fault only once something uses it, so it can lie beside the other files in every
    /// test. The target of TOY's Holder is an object two levels below it, which has to be found by
    /// name.
    /// </summary>
    private readonly MemorySource content = new MemorySource().WithAtlas("a").With("templates/LOOP.yaml", "children: [{ use: LOOP }]")
        .With("templates/toys/TOY.yaml", """
            at: [1, 2, 3]
            Holder: { number: 1, text: toy, target: head }
            Witness: {}
            children:
              - { name: body, children: [{ name: head, turn: 10 }] }
            """);

    [Theory]
    [InlineData("Nonsense: {}", "unknown component \"Nonsense\"")]
    [InlineData("colour: red", "unknown key \"colour\"")]
    [InlineData("Holder: { nmber: 1 }", "Holder has no field \"nmber\"")]
    [InlineData("Holder: { number: 1.5 }", "expected a whole number")]
    [InlineData("Holder: { ease: 99 }", "expected one of")]
    [InlineData("Holder: { sound: nope }", "unknown sound")]
    [InlineData("Holder: { clip: no/clip }", "unknown clip")]
    [InlineData("Holder: { clip: { tracks: { .: { turn: { 1: 0, 0: 1 } } } } }", "a channel needs keys")]
    [InlineData("Holder: { target: nobody }", "unknown object or template")]
    [InlineData("Holder: { witness: thing }", "\"thing\" has no Witness")]
    [InlineData("Holder: { onTap: thing.Fly }", "no component of \"thing\" has a method Fly()")]
    [InlineData("SpriteVisual: { sprite: a/nope }", "unknown picture")]
    [InlineData("use: NOPE", "unknown template")]
    [InlineData("with: { nobody: {} }", "there is no \"nobody\"")]
    [InlineData("at: [NaN, 0]", "expected a number")]
    [InlineData("alpha: 0.5", "the object has no picture")]
    [InlineData("name: again", "\"name\" is given twice")]
    [InlineData("tag: *alias", "aliases are not allowed")]
    public void AFaultNamesItsFileAndLine(string line, string message)
    {
        using var run = new EngineRun(content.With("scenes/pages/bad.yaml", $"- name: fine\n- name: thing\n  {line}"));
        var fault = Assert.Throws<ContentException>(() => run.World.Scenes.Build("bad"));
        Assert.StartsWith($"scenes/pages/bad.yaml:3: {message}", fault.Message);
    }

    [Fact]
    public void ASceneThatCannotBeLoadedIsLoggedOnceAndLeavesTheWorldAsItWas()
    {
        using var run = new EngineRun(content.With("scenes/bad.yaml", "- use: LOOP"));
        run.World.Scenes.Swap("bad");
        // The second step would show a load that is tried again, as the log would then hold two
        // exceptions.
        run.World.Step(0);
        run.World.Step(0);
        Assert.Contains("templates/LOOP.yaml:1: the template \"LOOP\" uses itself", Assert.Single(run.Log.Exceptions));
        Assert.NotNull(run.World.MainCamera);
    }

    [Fact]
    public void AUseOverridesItsTemplateWithoutChangingIt()
    {
        using var run = new EngineRun(content);
        // The first use tries each kind of override: a field set to null, a second Holder, a
        // component taken away, a change to an object deep in the template, and an added child.
        // The plain use after it would show whether any of these had leaked into the template.
        var toys = run.World.Scenes.AddText("""
            - use: TOY
              name: changed
              Holder: { text: null }
              Holder.2: { target: TOY }
              Witness: none
              with: { head: { turn: 20 } }
              children: [{ name: hat }]
            - use: TOY
            """);
        Assert.Equal(["changed body head hat", "TOY body head"], toys.Select(NamesIn));
        Assert.Equal([20, 10], toys.Select(toy => MathF.Round(toy.Child("body/head")!.LocalAngle)));
        // The first Holder keeps the template's number and loses its text. The second takes
        // nothing from the template's Holder: 7 and "default" appear in neither text, so they are
        // the component's own starting values.
        Assert.Equal([(1, null), (7, "default")], toys[0].GetAll<Holder>().Select(holder => (holder.number, holder.text)));
        Assert.Null(toys[0].Get<Witness>());
        // Each copy's target must be the head inside that same copy, not the template's or the
        // other toy's.
        Assert.All(toys, toy => Assert.Same(toy.Find("head"), toy.Get<Holder>()!.target));
    }

    [Fact]
    public void AFieldMayNameATemplateWhichStaysOutOfTheWorld()
    {
        using var run = new EngineRun(content);
        var template = run.Load("- Holder: { target: TOY }").Get<Holder>()!.target!;
        run.Step();
        // The template holds a Witness, so an empty record after a step shows that the template
        // did not come alive. The copy made below does, and can be found by name.
        Assert.Equal("", Witness.Seen());
        Assert.Same(template.Copy(), run["TOY"]);
        Assert.Equal("TOY:created", Witness.Seen());
    }

    [Fact]
    public void TilesCoverTheirPictureInReadingOrder()
    {
        using var run = new EngineRun(content);
        var tiles = run.Load("- tiles: { picture: a/right, columns: 2, rows: 2, each: { tag: tile } }").Children;
        Assert.Equal(["item-1", "item-2", "item-3", "item-4"], run.World.FindTagged("tile").Select(tile => tile.Name));
        // The picture is 100 by 100 and starts at x 100 in its atlas, so each tile is 50 by 50.
        // The second is the upper right one: its centre is 25 right of and 25 above the middle,
        // and its part of the atlas starts at 100 + 50 = 150.
        Assert.Equal(new Vector3(25, 25, 0), tiles[1].Position);
        Assert.Equal(new Rect(150, 50, 50, 50), tiles[1].Get<SpriteVisual>()!.Sprite!.Rect);
    }

    [Fact]
    public void HostileTextIsOnlyEverAFaultOfTheFile()
    {
        // These are mostly characters with a meaning in YAML, with a null character and half of a
        // surrogate pair, which is not valid text by itself.
        const string Noise = "[]{}:,-?&*!|>'\"%@#\\ \n\t\0\uD800U9";
        // This text loads as it stands and uses a template, a vector, a quoted string and tiles,
        // so that damage to it can reach the code behind each of them.
        const string Sound =
            "- { use: TOY, at: [1, 2], Holder: { text: \"a\\U0000004B\" } }\n- tiles: { picture: a, columns: 2, rows: 1 }\n";
        using var run = new EngineRun(content);
        // The last two nest 100,000 deep. A parser that went down one call a level could overflow
        // the stack, which .NET cannot catch and which would end the whole test run.
        Assert.All(
            ["", "[", "- {", "a: 1\n---\nb: 2", new string('[', 100_000), string.Concat(Enumerable.Repeat("- ", 100_000))],
            text => Assert.Throws<ContentException>(() => run.Load(text)));

        var random = new Random(1);
        for (var i = 0; i < 3000; i++)
        {
            var text = Sound.ToCharArray();
            // One to three characters are replaced, since the upper bound of Next is left out. So
            // little damage lets many texts get past the parser and into the code that builds
            // objects.
            for (var blows = random.Next(1, 4); blows > 0; blows--)
                text[random.Next(text.Length)] = Noise[random.Next(Noise.Length)];
            var fault = Record.Exception(() => run.World.Scenes.AddText(new string(text)));
            // Some texts are still valid after the damage, so no fault is a good result too. The
            // message carries the text, as that is what is needed to repeat the failure.
            Assert.True(fault is null or ContentException, $"{new string(text)}{fault}");
        }
    }

    /// <summary>
    /// The names come parent first, then each child with all that is below it, which is why "hat"
    /// follows "head".
    /// </summary>
    private static string NamesIn(SceneObject tree) => string.Join(' ', tree.SelfAndDescendants().Select(obj => obj.Name));
}
