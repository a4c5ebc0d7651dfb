namespace Quillo.Engine.Tests;

public class HiddenPartsTests
{
    private static readonly QuadParts Solid = new([], Rect.Unit);
    private static readonly QuadParts Framed = new([], new Rect(0.25f, 0.25f, 0.5f, 0.5f));
    private static readonly QuadParts Translucent = new([], null);

    private readonly Dictionary<string, Texture> textures = [];

    private readonly DrawList list = new();

    public HiddenPartsTests() => list.Reset(new Vector2(100, 100), Color.Black);

    [Fact]
    public void WhatAnOpaqueMiddleHidesIsNotDrawnAndWhatIsOpaqueThroughoutGoesFirstWithoutBlending()
    {
        AddPile();
        list.Finish();

        // The frame's middle is opaque too, and hides what is behind it, but drawing it apart would take a fifth call: so the frame
        // is drawn whole, as it was, and not in pieces round its middle.
        Assert.Equal(["backdrop opaque", "card opaque", "frame", "glass"], Batches());
        Assert.Equal(6, list.Batches[2].IndexCount);
        var (screens, blended) = list.Coverage();
        Assert.Equal(1 - 0.04f + 0.16f + 0.5f, screens, 0.001f);
        Assert.Equal(0.16f + 0.5f, blended, 0.001f);
    }

    [Fact]
    public void WithACallToSpareAnOpaqueMiddleGoesFirstEvenWhereItsEdgesStayBehind()
    {
        AddPile();
        list.Finish(mostCalls: 5);

        Assert.Equal(["backdrop opaque", "card opaque", "frame opaque", "frame", "glass"], Batches());
        Assert.Equal(0.16f - 0.04f + 0.5f, list.Coverage().Blended, 0.001f);
    }

    [Theory]
    [InlineData(false, new[] { "backdrop opaque", "card opaque", "frame opaque", "frame", "glass" })]
    [InlineData(true, new[] { "backdrop opaque", "card opaque", "frame", "glass" })]
    public void AFrameTakesNoMoreCallsThanAnotherOfItsScenesNeededDrawnWhole(bool newScene, string[] batches)
    {
        const string Pile = """
            - { at: [0, 0, 200], scale: 50, SpriteVisual: { sprite: backdrop/solid } }
            - { at: [-40, 0, 3], SpriteVisual: { sprite: card/solid } }
            - { at: [40, 0, 2], SpriteVisual: { sprite: frame/framed } }
            - { at: [0, -40, 1], alpha: 0.5, SpriteVisual: { sprite: glass/solid } }
            """;
        var content = new MemorySource().With("scenes/pile.yaml", Pile);
        foreach (var atlas in new[] { "backdrop", "card", "frame", "glass", "other" })
            content.With($"atlases/{atlas}.plist", PartedAtlas).With($"atlases/{atlas}.png", Samples.Png());
        using var run = new EngineRun(content);
        run.Load(string.Join('\n', Enumerable.Range(0, 6).Select(i => $"- {{ at: [{i * 10}, 0, {-i}], SpriteVisual: {{ sprite: {(i % 2 == 0 ? "card" : "other")}/solid }} }}")));
        run.Step();
        run.World.Draw(list);

        foreach (var obj in run.World.AllObjects().Where(obj => obj.Visual is not null).ToArray())
            obj.Destroy();
        if (newScene)
            run.World.Scenes.Add("pile");
        else
            run.World.Scenes.AddText(Pile);
        run.Step();
        run.World.Draw(list);

        Assert.Equal(batches, Batches());
    }

    private static string PartedAtlas => """
        <plist><dict>
          <key>frames</key><dict>
            <key>solid.png</key><dict><key>textureRect</key><string>{{0,0},{50,50}}</string><key>spriteOffset</key><string>{0,0}</string>
              <key>spriteOpaqueRect</key><string>{{0,0},{50,50}}</string></dict>
            <key>framed.png</key><dict><key>textureRect</key><string>{{50,0},{50,50}}</string><key>spriteOffset</key><string>{0,0}</string>
              <key>spriteOpaqueRect</key><string>{{10,10},{30,30}}</string></dict>
          </dict>
          <key>metadata</key><dict><key>size</key><string>{100,50}</string></dict>
        </dict></plist>
        """;

    /// <summary>
    /// A panel with a title over a plate and the plate's label, all drawn from one texture but the plate: the call that the title and
    /// label share once one of them moves lets the panel's opaque middle go first, and the picture stays as it was.
    /// </summary>
    [Theory]
    [InlineData(12, 66, new[] { "backdrop opaque", "panel opaque", "panel", "plate", "label" })]
    [InlineData(12, 24, new[] { "backdrop opaque", "panel opaque", "panel", "label", "plate" })]
    [InlineData(56, 66, new[] { "backdrop opaque", "panel", "label", "plate", "label" })]
    public void PicturesOfOneTextureShareACallWhereNothingBetweenThemTouchesTheOneThatMoves(float titleY, float labelY, string[] batches)
    {
        var whole = new DrawList { WholeQuads = true };
        whole.Reset(list.Size, Color.Black);
        foreach (var drawn in new[] { whole, list })
        {
            Add(drawn, "backdrop", new Rect(-50, -50, 200, 200), Solid);
            Add(drawn, "panel", new Rect(10, 10, 80, 80), Framed);
            Add(drawn, "label", new Rect(20, titleY, 60, 8), Translucent);
            Add(drawn, "plate", new Rect(20, 60, 60, 20), Translucent);
            Add(drawn, "label", new Rect(30, labelY, 40, 8), Translucent);
        }
        whole.Finish();
        list.Finish();

        Assert.Equal(batches, Batches());
        var (expected, actual) = (Compositor.Composite(whole), Compositor.Composite(list));
        Assert.All(Enumerable.Range(0, expected.Length), i => Assert.True(Vector3.Distance(expected[i], actual[i]) < 0.003f, $"pixel {i}: {expected[i]} against {actual[i]}"));
    }

    [Fact]
    public void APieceOfAPictureKeepsWhatFallsInsideItOfTheInkAndTheOpaqueMiddle()
    {
        var parts = new QuadParts([new Rect(0, 0, 0.5f, 1)], new Rect(0.25f, 0.25f, 0.5f, 0.5f));

        var (left, right) = (parts.Within(new Rect(0, 0, 0.5f, 0.5f)), parts.Within(new Rect(0.5f, 0, 0.5f, 0.5f)));

        Assert.Equal((Rect.Unit, new Rect(0.5f, 0.5f, 0.5f, 0.5f)), (Assert.Single(left.Outline), left.Core));
        Assert.Equal((default(Rect), new Rect(0, 0.5f, 0.5f, 0.5f)), (Assert.Single(right.Outline), right.Core));
        Assert.Null(parts.Within(new Rect(0, 0.8f, 0.2f, 0.2f)).Core);
        Assert.Same(QuadParts.Whole, QuadParts.Whole.Within(new Rect(0, 0, 0.5f, 0.5f)));
    }

    private void AddPile()
    {
        Add("backdrop", new Rect(-50, -50, 200, 200), Solid);
        Add("card", new Rect(10, 10, 40, 40), Solid);
        Add("frame", new Rect(40, 40, 40, 40), Framed);
        Add("glass", new Rect(0, 0, 100, 50), Solid, alpha: 0.5f);
    }

    [Theory]
    [InlineData(10.5f, 10, 41, 41)]
    [InlineData(10.25f, 10.75f, 40, 40)]
    public void OnlyWholePixelsHideAnything(float x, float y, int width, int height)
    {
        Add("backdrop", new Rect(0, 0, 100, 100), new QuadParts([], null));
        Add("card", new Rect(x, y, width, height), Solid);
        list.Finish();

        var hidden = (MathF.Floor(x + width) - MathF.Ceiling(x)) * (MathF.Floor(y + height) - MathF.Ceiling(y)) / 10000;
        Assert.Equal(1 - hidden + width * height / 10000f, list.Coverage().Screens, 0.0005f);
    }

    [Fact]
    public void AnOutlineLeavesOutTheClearMarginsAndATurnedOrTranslucentPictureIsDrawnWhole()
    {
        var parts = new QuadParts([new Rect(0.1f, 0, 0.8f, 0.5f), new Rect(0.4f, 0.5f, 0.2f, 0.5f)], new Rect(0.2f, 0.1f, 0.6f, 0.3f));
        Add("backdrop", new Rect(0, 0, 100, 100), Solid);
        Add("upright", new Rect(0, 0, 50, 50), parts);
        Add("faded", new Rect(50, 50, 50, 50), parts, alpha: 0.99f);
        list.AddQuad(Compositor.Texture("turned"), new Rect(-10, -10, 20, 20), Rect.Unit, Matrix4x4.CreateRotationZ(0.3f) * Matrix4x4.CreateTranslation(20, 80, 0),
            Color.White, parts);
        list.Finish();

        Assert.Equal(["backdrop opaque", "upright", "faded", "turned"], Batches());
        var (screens, blended) = list.Coverage();
        Assert.Equal(1 - 0.25f * 0.18f + 0.25f * 0.5f * 2 + 0.04f, screens, 0.001f);
        Assert.Equal(0.25f * 0.5f * 2 + 0.04f, blended, 0.001f);
    }

    [Fact]
    public void AListLooksLikeAnotherOnlyWithTheSameTrianglesAndUnchangedPictures()
    {
        var texture = Compositor.Texture("picture");
        DrawList Draw(float x)
        {
            var drawn = new DrawList();
            drawn.Reset(new Vector2(100, 100), Color.Black);
            drawn.AddQuad(texture, new Rect(x, 10, 30, 30), Rect.Unit, Matrix4x4.Identity, Color.White, Framed);
            drawn.Finish();
            return drawn;
        }

        var first = Draw(10);
        Assert.True(Draw(10).LooksLike(first));
        Assert.False(Draw(11).LooksLike(first));
        texture.MarkChanged();
        Assert.False(Draw(10).LooksLike(first));
    }

    /// <summary>
    /// Pictures clear at the edges, translucent in a ring and opaque in the middle, piled up at random, some mirrored and some
    /// faded: leaving out their margins and what their middles hide, and drawing those middles first without blending, changes
    /// no pixel and adds no draw call.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PicturesDrawnByTheirPartsLookAsWhenDrawnWhole(int seed)
    {
        var random = new Random(seed);
        Texture[] textures = [Compositor.Texture("a"), Compositor.Texture("b"), Compositor.Texture("c")];
        var parts = new QuadParts([new Rect(7 / 64f, 7 / 64f, 50 / 64f, 50 / 64f)], new Rect(17 / 64f, 17 / 64f, 30 / 64f, 30 / 64f));
        var whole = new DrawList { WholeQuads = true };
        foreach (var drawn in new[] { whole, list })
            drawn.Reset(new Vector2(200, 150), Color.Black);
        for (var i = 0; i < 30; i++)
        {
            var size = 64 * random.Next(1, 4) * (random.Next(3) == 0 ? 1.37f : 1);
            var at = Matrix4x4.CreateScale(random.Next(2) * 2 - 1, 1, 1) * Matrix4x4.CreateTranslation(random.Next(-32, 200) + random.Next(4) / 3f, random.Next(-32, 150), 0);
            var color = Color.White with { A = random.Next(4) == 0 ? 0.5f : 1 };
            var texture = textures[random.Next(textures.Length)];
            foreach (var drawn in new[] { whole, list })
                drawn.AddQuad(texture, new Rect(-size / 2, -size / 2, size, size), Rect.Unit, at, color, parts);
        }
        whole.Finish();
        list.Finish();

        Assert.InRange(list.Batches.Length, 1, whole.Batches.Length);
        Assert.Contains(list.Batches.ToArray(), batch => batch.Opaque);
        Assert.InRange(list.Coverage().Screens, 0.5f, whole.Coverage().Screens * 0.8f);
        var (expected, actual) = (Compositor.Composite(whole), Compositor.Composite(list));
        Assert.All(Enumerable.Range(0, expected.Length), i => Assert.True(Vector3.Distance(expected[i], actual[i]) < 0.003f, $"pixel {i}: {expected[i]} against {actual[i]}"));
    }

    private void Add(string name, Rect pixels, QuadParts parts, float alpha = 1) => Add(list, name, pixels, parts, alpha);

    private void Add(DrawList drawn, string name, Rect pixels, QuadParts parts, float alpha = 1)
    {
        if (!textures.TryGetValue(name, out var texture))
            textures[name] = texture = Compositor.Texture(name);
        drawn.AddQuad(texture, pixels, Rect.Unit, Matrix4x4.Identity, Color.White with { A = alpha }, parts);
    }

    private string[] Batches() => [.. list.Batches.ToArray().Select(batch => batch.Texture + (batch.Opaque ? " opaque" : ""))];

    /// <summary>Pictures may come in a downloaded bundle: parts that do not lie within the picture leave it drawn whole.</summary>
    [Theory]
    [InlineData("{{0,0},{50,100}}", "{{10,10},{20,20}}", false)]
    [InlineData("{{0,0},{50,100}}", null, false)]
    [InlineData("{{0,0},{NaN,100}}", "{{10,10},{20,20}}", true)]
    [InlineData("{{0,0},{50,100}}", "{{10,10},{20,900}}", true)]
    [InlineData("{{-40,0},{50,100}}", null, true)]
    [InlineData("{{0,0},{50}}", null, true)]
    [InlineData(null, "{{0,0},{50,50}},{{0,0},{10,10}}", true)]
    [InlineData("{{0,0},{1e39,100}}", null, true)]
    [InlineData("{{a,b},{c,d}}", null, true)]
    public void PartsThatDoNotLieWithinThePictureLeaveItWhole(string? outline, string? core, bool whole)
    {
        var frame = new Dictionary<string, object>();
        if (outline is not null)
            frame["spriteOutline"] = outline;
        if (core is not null)
            frame["spriteOpaqueRect"] = core;

        var parts = QuadParts.Read(frame, new Vector2(100, 100));

        Assert.Equal(whole, parts == QuadParts.Whole);
        Assert.All(parts.Outline.Append(parts.Core ?? Rect.Unit), part => Assert.True(float.IsFinite(part.X + part.Y + part.Width + part.Height)));
    }
}
