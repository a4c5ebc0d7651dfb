namespace Quillo.Gameplay.Tests;

public sealed class ProgressTests : IDisposable
{
    private const string Originals =
        "[{ name: pip-on, sprite: interface/pip-on }, { name: pip-off, at: [40, 0], sprite: interface/pip-off }]";
    private const string Pieces = "[{ name: p-10, Sprite2D: {} }, { name: p-2, Sprite2D: {} }, { name: p-1, Sprite2D: {} }]";

    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("ProgressBar: { align: LEFT }", 0, 40, "###..")]
    [InlineData("ProgressBar: {}", -80, 40, "###..")]
    [InlineData("ProgressBar: { align: RIGHT, invertedScale: true }", 160, -40, "...##")]
    [InlineData("ProgressTimer: { align: LEFT }", 0, 8, "###..")]
    public void A_row_is_laid_out_from_an_init_before_its_first_frame(string component, float first, float step, string lit)
    {
        var bar = run.World.Scenes.AddText($"- {{ {component}, children: {Originals} }}", run.Page)[0].Get<ProgressBar>()!;
        bar.Init(5, 3);
        run.Step();
        Assert.Equal(lit, Row(bar));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => first + i * step), bar.items.Select(item => item!.Position.X));
        Assert.Equal(5, bar.Obj.GetInTree<Visual>().Count);
    }

    [Fact]
    public void Only_changed_items_are_rebuilt_and_crossed_ones_stay_until_a_reset()
    {
        var bar = Load("ProgressBar: {}", Originals, 4, 3);
        var kept = bar.items[0];
        bar.SetCross(2);
        bar.SetCross(2);
        bar.SetCount(1);
        Assert.Equal("#.#.", Row(bar));
        Assert.Same(kept, bar.items[0]);
        Assert.Equal("cross-red.png", Assert.Single(bar.items[2]!.Children).Get<SpriteTextureMap2D>()!.pictureName);

        bar.Reset();
        bar.DecCount();
        bar.AddCount();
        Assert.Equal("#...", Row(bar));
        bar.Init(2, 2);
        Assert.Equal(2, bar.Obj.GetInTree<Visual>().Count);
    }

    [Fact]
    public void An_animated_increase_is_even_and_complete_even_when_it_takes_no_time()
    {
        var bar = Load("ProgressBarSlider: { scaleWidth: 200 }", "[{ name: knob, at: [0, 7] }]", 20, 0);
        bar.AddCount(10, 2);
        run.Wait(1);
        Assert.Equal(-50, run["knob"].Position.X, 0.1f);
        run.Wait(1.1f);
        bar.AddCount(5, 0);
        run.Step();
        Assert.InRange(Vector2.Distance(new Vector2(50, 7), run["knob"].Position.XY()), 0, 0.01f);
    }

    [Theory]
    [InlineData(0, false, 0.02f)]
    [InlineData(30, false, 0.25f)]
    [InlineData(30, true, 0.75f)]
    public void A_circle_fills_and_shows_its_caption(int count, bool inverted, float fill)
    {
        var bar = (ProgressBarCircle)Load(
            $"ProgressBarCircle: {{ invertedScale: {(inverted ? "true" : "false")} }}",
            "[{ name: circle, sprite: interface/hud-ring }, { name: txt, ObjectText: {} }]", 120, 7);
        Assert.Equal("7", run["txt"].Get<ObjectText>()!.ShownText);
        bar.SetCount(count, "0:30");
        Assert.Equal((fill, "0:30"), (run["circle"].Get<MeshVisual>()!.Fill, run["txt"].Get<ObjectText>()!.ShownText));
    }

    [Theory]
    [InlineData(1, 22.5f, 0.5f)]
    [InlineData(9, 315, 2)]
    public void The_needle_and_the_line_stop_at_their_ends(int count, float angle, float width)
    {
        Load("ProgressBarAnalog: {}", "[{ name: arrow }]", 4, count);
        Load("ProgressBarSliderLine: {}", "[{ name: line, scale: [2, 3] }]", 4, count);
        Assert.Equal(angle, run["arrow"].LocalAngle, 0.01f);
        Assert.Equal(new Vector2(width, 3), run["line"].LocalScale.XY());
    }

    [Fact]
    public void Pieces_light_up_by_their_numbers_and_outlive_another_maximum()
    {
        var bar = Load("ProgressBarAssembled: {}", Pieces, 8, 2);
        Assert.Equal([0.3f, 1, 1], bar.Obj.Children.Select(ObjBase.GetAlpha));
    }

    [Fact]
    public void Only_the_current_piece_pulses_however_fast_the_count_moves_on()
    {
        var bar = Load("ProgressBarAssembledOne: {}", Pieces, 3, 1);
        bar.SetCount(2);
        run.Wait(0.5f);
        Assert.Equal([0.3f, 1, 0.3f], bar.Obj.Children.Select(ObjBase.GetAlpha));
        Assert.Equal([1, 0.9f, 1], bar.Obj.Children.Select(piece => MathF.Round(piece.LocalScale.X, 2)));

        bar.Redraw(2.5f, false);
        Assert.All(bar.Obj.Children, piece => Assert.Equal((0.3f, 1), (piece.Visual!.Alpha, piece.LocalScale.X)));
    }

    [Fact]
    public void Tagged_objects_appear_in_proportion_less_the_crosses()
    {
        var stars = run.Load("- children: [{ name: s-3, tag: ITEM }, { name: s-1, tag: ITEM }, { name: s-2, tag: ITEM }]");
        var bar = Load("ProgressBarTags: {}", "[]", 3, 0);
        bar.SetCross(0);
        bar.Init(6, 6);
        Assert.Equal([false, true, true], stars.Children.Select(star => star.IsActive));
    }

    [Fact]
    public void A_collector_stacks_opaque_copies_up_to_a_cross()
    {
        var thing = run.Load("- { at: [300, 0], sprite: interface/star-full, alpha: 0.2 }");
        var bar = run.Load<ProgressBar>("- { ProgressBarCollector: {}, children: [{ name: sample }] }");
        bar.SetCross(3);
        for (var i = 0; i < 4; i++)
            bar.AddCount(thing);
        Assert.Equal([(Vector3.Zero, 1), (new Vector3(0, 30, -0.1f), 1)], bar.items.Select(item => (item!.Position, item.Visual!.Alpha)));
        bar.Reset();
        Assert.Empty(bar.Obj.Children);
    }

    private static string Row(ProgressBar bar) => string.Concat(bar.items.Select(item => item!.Name == "pip-on" ? '#' : '.'));

    private ProgressBar Load(string component, string children, int maxCount, int count)
    {
        var bar = run.Load<ProgressBar>($"- {{ {component}, children: {children} }}");
        bar.Init(maxCount, count);
        return bar;
    }
}
