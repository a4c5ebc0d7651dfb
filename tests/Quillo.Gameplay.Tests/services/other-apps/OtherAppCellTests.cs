/*
 * Checks that OtherAppCell.Fill fits any name and description onto a card. Apps supplies the
 * texts, each test loads a fresh card and fills it, and Extent measures the drawn glyphs in the
 * card's own units, where a larger Y is higher. Measuring glyphs and not label boxes means that
 * wrapping and shrinking are both taken into account. The limits below describe the card's artwork
 * and must be changed together with it.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>Whatever the feed says about an app, its texts stay on its card, clear of its icon and its button.</summary>
public sealed class OtherAppCellTests : IDisposable
{
    /// <summary>The paper of the card, inside its rim, and the edges of the icon's frame, or else of the peg, above and the store button below.</summary>
    private const float PaperHalfWidth = 172;
    private const float FrameBottom = 12;
    private const float PegBottom = 200;
    private const float ButtonTop = -128;

    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Crosses each app of the local list and two made-up extremes with three languages and with or
    /// without an icon. The extremes are a long name over a short line, and a one-letter name over
    /// a line that begins with a very long word without spaces.
    /// </summary>
    public static TheoryData<Language, string, string, bool> Apps()
    {
        var data = new TheoryData<Language, string, string, bool>();
        var apps = RecordApps.appsLocal.Select(app => (app.app_name ?? "", app.about ?? "")).Concat(
        [
            ("Брумбелтоны. Большое путешествие", "Коротко."),
            ("Б", "Очень-очень-длинноесловобезединогопробела и ещё несколько слов, которые займут четыре строки или даже пять строк подряд."),
        ]);
        foreach (var language in new[] { Language.Russian, Language.Ukrainian, Language.English })
        {
            foreach (var (name, about) in apps)
            {
                data.Add(language, name, about, true);
                data.Add(language, name, about, false);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Apps))]
    public void The_name_and_the_line_about_the_app_stay_inside_the_card(Language language, string name, string about, bool withIcon)
    {
        ACCOUNT.SetLanguage(language);
        var cell = run.Load("- { use: APP-CARD, name: APP-1 }");
        // Filling needs only the size of the texture, so its loader throws if anything tries to
        // draw it.
        var icon = withIcon ? new Texture("icon", new Vector2(128, 128), _ => throw new InvalidOperationException("not drawn")) : null;
        OtherAppCell.Fill(cell, new RecordAppsData { app_name = name, about = about }, icon, _ => { });
        run.Step(2);

        var (nameMin, nameMax) = Extent(cell, "txt-name");
        var (aboutMin, aboutMax) = Extent(cell, "txt-about");
        Assert.All(new[] { nameMin.X, nameMax.X, aboutMin.X, aboutMax.X }, x => Assert.InRange(x, -PaperHalfWidth, PaperHalfWidth));
        Assert.Equal(withIcon, cell.Find("frame")!.ActiveSelf);
        // The name hangs below the icon's frame at 12, or may climb to the peg at 200 when there
        // is no icon.
        Assert.True(nameMax.Y <= (withIcon ? FrameBottom : PegBottom), $"the name reaches {nameMax.Y}");
        // Without an icon the name must also move up into the freed room, so staying below 12 is a
        // failure as well.
        Assert.True(withIcon || nameMax.Y >= FrameBottom, "without an icon the words are left under an empty room");
        Assert.True(aboutMin.Y >= ButtonTop, $"the line about it reaches {aboutMin.Y}");
        // Glyph bounds may touch a little; up to 4 units of overlap are let through.
        Assert.True(nameMin.Y >= aboutMax.Y - 4, "the name and the line about it overlap");
    }

    [Fact]
    public void A_short_text_keeps_its_size_and_a_cell_filled_again_forgets_the_shrinking()
    {
        var cell = run.Load("- { use: APP-CARD, name: APP-1 }");
        // Sixty letters without a space cannot be wrapped between words, so the label has to be
        // scaled down.
        OtherAppCell.Fill(cell, new RecordAppsData { app_name = "Б", about = new string('ж', 60) }, null, _ => { });
        Assert.True(cell.Find("txt-about")!.LocalScale.X < 1);
        // The same cell is used again, so a scale left over from the long text would show here.
        OtherAppCell.Fill(cell, new RecordAppsData { app_name = "Б", about = "Коротко." }, null, _ => { });
        Assert.Equal(Vector3.One, cell.Find("txt-about")!.LocalScale);
    }

    /// <summary>The corners of all the glyphs of a label, in the card's units.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(SceneObject cell, string label)
    {
        var glyphs = cell.Find(label)!.Get<ObjectText>()!.textObject!.Children;
        // Each corner goes from the glyph to the world and then into the card, so the label's own
        // scale and place are included.
        var corners = glyphs.SelectMany(glyph => new[] { glyph.Visual!.Bounds.Min, glyph.Visual.Bounds.Max }
            .Select(corner => cell.ToLocalPoint(glyph.ToWorldPoint(corner.AtZ())).XY())).ToArray();
        // Aggregate without a seed throws on an empty array, so the label must show at least one
        // glyph.
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
