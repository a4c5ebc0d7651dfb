/*
 * Checks how text becomes glyph sprites: placement, line breaks, wrapping, language choice, tint,
 * orientation and allocation. Tests either call FONT.getText directly or load an ObjectText from
 * YAML into the run that the class creates and disposes. Expected positions are computed from the
 * atlas through SizeOf, so they follow the font pictures, and Read turns the sprites' picture
 * names back into characters.
 */
namespace Quillo.Gameplay.Tests;

public sealed class TextTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(FONT.Align.LEFT, 0)]
    [InlineData(FONT.Align.CENTER, 0.5f)]
    [InlineData(FONT.Align.RIGHT, 1)]
    public void A_row_advances_by_glyph_widths_and_spaces_make_no_sprite(FONT.Align align, float shift)
    {
        // A glyph advances by its picture's width plus 6, and a space advances as much as an "i"
        // would.
        var (a, b, space) = (6 + SizeOf('A').X, 6 + SizeOf('B').X, 6 + SizeOf('i').X);
        var block = FONT.getText(45, FONT.FontType.GLOW_BLACK, align, FONT.VAlign.TOP, "A \u00A0B");

        // The plain and the no-break space count alike, so the row is a + 2 * space + b wide.
        // Alignment moves its start left by none, half or all of that, and each sprite sits at the
        // middle of its own advance.
        var left = -shift * (a + 2 * space + b);
        Assert.Equal([left + a / 2, left + a + 2 * space + b / 2], block.Children.Select(glyph => glyph.LocalPosition.X));
        Assert.Equal(new Vector3(0.5f), block.LocalScale);
        Assert.All(block.Children, glyph => Assert.Equal("font-glow-black", glyph.Visual!.Texture!.Name));
    }

    [Theory]
    [InlineData("A\\B", FONT.VAlign.TOP, 0)]
    [InlineData("A\nB", FONT.VAlign.MIDDLE, 0.5f)]
    [InlineData("A\n\nB", FONT.VAlign.BOTTOM, 1)]
    public void Breaks_start_a_row_but_never_an_empty_one(string text, FONT.VAlign valign, float lift)
    {
        // The two roundings are separate steps: a height of 50 gives 60, then a pitch of 69.
        // Merging them could shift some fonts by a pixel.
        var pitch = MathF.Round(1.15f * MathF.Round(1.2f * SizeOf('I').Y));
        var block = FONT.getText(90, FONT.FontType.BASE, FONT.Align.CENTER, valign, text);
        // Both rows stay one pitch apart even for the double break, which shows that the empty row
        // was dropped.
        Assert.Equal([lift * pitch, (lift - 1) * pitch], block.Children.Select(glyph => glyph.LocalPosition.Y));
    }

    /// <summary>
    /// The code is not padded to a fixed width: 9 and 65 get two zeros, 122 gets one and 1071 none.
    /// </summary>
    [Theory]
    [InlineData('A', "font-0065.png")]
    [InlineData('z', "font-0122.png")]
    [InlineData('Я', "font-1071.png")]
    [InlineData('\t', "font-009.png")]
    public void A_glyph_picture_is_named_by_its_code(char c, string picture) => Assert.Equal(picture, FONT.getPicName(c));

    [Fact]
    public void A_missing_glyph_is_a_question_mark_and_a_warning()
    {
        Assert.Equal("Я?", Read(run.Load<ObjectText>("- ObjectText: { textRus: Я字 }")));
        Assert.Equal("FONT.getText error! picName=font-23383.png don't exist in fontMatName=font-base!", Assert.Single(run.Log.Warnings));
    }

    [Theory]
    [InlineData("CENTER")]
    [InlineData("LEFT")]
    public void Wrapping_justifies_full_lines_and_nearly_full_last_ones(string align)
    {
        // Size 45 draws at half scale, hence the halves. The width holds two M and a gap with 3 to
        // spare, so a third M must wrap.
        var (m, space) = (SizeOf('M').X / 2, SizeOf('I') / 2);
        var width = (int)(2 * m + space.X) + 3;
        var label = run.Load<ObjectText>($"- ObjectText: {{ size: 45, width: {width}, align: {align}, textRus: 'M M M\\M M\\I I' }}");

        var (line, i) = (-1.6f * space.Y, space.X);
        // The first row is stretched to both edges and the third M stands alone at the left. After
        // the forced break, "M M" is nearly full and is stretched too, while "I I" is short and
        // keeps its natural gap. Both alignments give these same places.
        Vector2[] expected =
        [
            new(m / 2, 0), new(width - m / 2, 0), new(m / 2, line),
            new(m / 2, 2 * line), new(width - m / 2, 2 * line),
            new(i / 2, 3 * line), new(2.5f * i, 3 * line),
        ];
        Assert.Equal(expected, label.textObject!.Children.Select(glyph => glyph.Position.XY()), (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    [Theory]
    [InlineData("{ text: one, textRus: раз, textUkr: один }", Language.Ukrainian, "один")]
    [InlineData("{ text: one, textRus: раз }", Language.Ukrainian, "one")]
    [InlineData("{ text: one, textRus: раз, textUkr: один }", Language.English, "one")]
    [InlineData("{ key: txt_year }", Language.Ukrainian, "рік")]
    public void A_label_follows_the_language_on_a_stopped_clock_and_draws_no_random_numbers(string fields, Language language, string text)
    {
        // With the page's clock stopped, the label must pick up the new language without any time
        // passing.
        run.Page.UseOwnClock().IsRunning = false;
        var label = run.Load<ObjectText>($"- ObjectText: {fields}");
        ACCOUNT.SetLanguage(language);
        run.Step();
        Assert.Equal(text, Read(label));
        // An untouched run gives the same next number only if loading and redrawing the label drew
        // none from the world's generator.
        using (var twin = new GameplayRun())
            Assert.Equal(twin.World.Random.Range(0, 1 << 30), run.World.Random.Range(0, 1 << 30));

        // Setting the text does not change the sprites; the old text stays visible until redraw.
        label.setTextAll("42");
        Assert.Equal(text, Read(label));
        label.redraw();
        Assert.Equal("42", Read(label));
    }

    [Fact]
    public void Glyphs_made_in_the_middle_of_a_fade_keep_the_tint_and_follow_the_fade()
    {
        var label = run.Load<ObjectText>("- ObjectText: { textRus: '', color: '#FF0000' }");
        label.Obj.TweenAlpha(0.25f, 1);
        run.Wait(0.5f);
        // Halfway from 1 to 0.25 the alpha is about 0.625. Glyphs created now must join at that
        // value, as a full alpha would fall outside the range.
        label.TextRus = "long";
        Assert.All(label.textObject!.Children, glyph => Assert.InRange(glyph.Visual!.Alpha, 0.55f, 0.7f));

        run.Wait(1);
        Assert.Equal(Enumerable.Repeat(new Color(1, 0, 0, 0.25f), 4), label.textObject.Children.Select(glyph => glyph.Visual!.Color));
    }

    [Theory]
    [InlineData("scale: 0")]
    [InlineData("scale: [-2, 2]")]
    [InlineData("scale: [2, 2, -2], turn: [0, 180, 0]")]
    [InlineData("scale: 2, turn: 30")]
    public void Text_is_upright_and_in_its_parents_size_however_that_was_placed(string placement)
    {
        var parent = run.Load($"- {{ {placement}, children: [{{ name: txt, ObjectText: {{ size: 45 }} }}] }}");
        // A label first placed under a zero scale must recover once its parent gets a size.
        if (parent.LocalScale.X == 0)
            parent.LocalScale = new Vector3(2);
        run.Step();

        var block = run["text-data"];
        // Unit vectors must come out unchanged in the world, which rules out mirroring, turning
        // and scaling together.
        Assert.InRange(Vector3.Distance(Vector3.UnitX, block.ToWorldVector(Vector3.UnitX)), 0, 0.001f);
        Assert.InRange(Vector3.Distance(Vector3.UnitY, block.ToWorldVector(Vector3.UnitY)), 0, 0.001f);
    }

    [Fact]
    public void A_copy_has_one_set_of_glyphs_and_a_ticking_label_makes_no_garbage()
    {
        var label = run.Load("- ObjectText: { textRus: '0189' }").Copy(run.Page).Get<ObjectText>()!;
        // Four digits need four sprites; a copy that kept the copied glyphs and also drew its own
        // would have eight.
        Assert.Equal(4, label.Obj.GetInTree<SpriteTextureMap2D>().Count);

        Tick(label); // the first rounds fill the caches of the glyphs and of the code itself
        // The runtime may still do some one-off work of its own in a round (code made faster under load), so the quietest
        // of three rounds is the label's own: garbage made at every tick shows in each of them.
        var quietest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            // This counter covers the current thread alone, so allocations on other threads do not
            // disturb the measurement.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tick(label);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.InRange(quietest, 0, 1000);
        Assert.Equal("9810", Read(label));
    }

    private static void Tick(ObjectText label)
    {
        for (var i = 0; i < 100; i++)
        {
            // Alternating the text makes each redraw change glyphs. The last index, 99, is odd, so
            // a round ends on "9810", and both texts are literals that allocate nothing.
            label.setTextAll(i % 2 == 0 ? "1098" : "9810");
            label.redraw();
        }
    }

    [Fact]
    public void A_label_with_a_material_of_its_own_is_measured_and_drawn_by_it()
    {
        var label = run.Load<ObjectTextMaterial>("- ObjectTextMaterial: { fontMaterial: font-bold, size: 50, align: LEFT, textRus: I }");
        label.FontMaterial = ResourceManager.getMaterial(FONT.GLOW_BLACK);

        var glyph = Assert.Single(label.textObject!.Children);
        Assert.Equal(FONT.GLOW_BLACK, glyph.Visual!.Texture!.Name);
        // The centre lies at half the advance and the scale halves it again, hence the division by
        // 4. The margin here is 7, not the 6 of the other fonts tested.
        Assert.Equal((7 + SizeOf('I', FONT.GLOW_BLACK).X) / 4, glyph.Position.X, 0.01f);
    }

    private static Vector2 SizeOf(char c, string font = FONT.BASE) =>
        ResourceManager.getAtlas(font).getItem(FONT.getPicName(c))!.spriteSize;

    /// <summary>
    /// Cuts "font-" and ".png" off the picture name and parses the rest: font-0065.png gives 65,
    /// "A". Spaces have no sprite and are therefore missing from the result.
    /// </summary>
    private static string Read(ObjectText label) =>
        string.Concat(label.Obj.GetInTree<SpriteTextureMap2D>().Select(glyph => (char)int.Parse(glyph.pictureName![5..^4])));
}
