/*
 * Checks sprites, numbers and buttons that ResourceManager builds from code. An atlas held in
 * memory gives exact geometry to compare: a 200 by 200 sheet with one offset picture and one
 * stored turned on its side. The shape is checked through mesh corners and texture coordinates,
 * and numbers are read back from the pictures of their digits.
 */
namespace Quillo.Gameplay.Tests;

public sealed class SpriteTests : IDisposable
{
    private const string Sheet = """
        <plist version="1.0"><dict>
          <key>frames</key><dict>
            <key>flat.png</key><dict>
              <key>spriteOffset</key><string>{10, 0}</string>
              <key>spriteSize</key><string>{100,50}</string>
              <key>textureRect</key><string>{{0,0},{100,50}}</string>
            </dict>
            <key>turned.png</key><dict>
              <key>spriteSize</key><string>{100,50}</string>
              <key>textureRect</key><string>{{100,0},{50,100}}</string>
              <key>textureRotated</key><true/>
            </dict>
          </dict>
          <key>metadata</key><dict><key>size</key><string>{200,200}</string></dict>
        </dict></plist>
        """;

    private readonly GameplayRun run = new(new MemorySource().With("atlases/sheet.plist", Sheet));

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_trimmed_picture_keeps_its_place_and_a_turned_one_is_turned_back()
    {
        var sprite = ResourceManager.createSprite("sheet", "flat").Get<SpriteTextureMap2D>()!;
        var mesh = sprite.Obj.Get<MeshVisual>()!.Mesh!;
        // A width of 100 around the centre runs from -50 to 50, and the offset of 10 shifts it to
        // -40 to 60. The texture's v axis points up, so the top 50 of 200 pixels become 0.75 to 1.
        Assert.Equal([new(-40, -25, 0), new(-40, 25, 0), new(60, 25, 0), new Vector3(60, -25, 0)], mesh.Vertices);
        Assert.Equal([new(0, 0.75f), new(0, 1), new(0.5f, 1), new Vector2(0.5f, 0.75f)], mesh.Uvs);

        sprite.setPictureName("turned.png");
        sprite.setSize(new Vector2(20, 20));
        // The region spans 100 to 150 across and 0 to 100 down the sheet. Each corner takes the
        // coordinates of its neighbour, which stands the picture upright again. The mesh was
        // fetched before the change, so it has to be updated in place.
        Assert.Equal([new(0.5f, 1), new(0.75f, 1), new(0.75f, 0.5f), new Vector2(0.5f, 0.5f)], mesh.Uvs);
        Assert.Equal(new Rect(-10, -10, 20, 20), mesh.Bounds);
    }

    [Theory]
    [InlineData("sheet", "missing")]
    [InlineData("missing", "flat")]
    public void What_is_missing_shows_nothing_at_run_time_and_is_an_error_in_a_scene(string atlas, string picture)
    {
        var obj = ResourceManager.createSprite(atlas, picture);
        run.Step(2);
        Assert.Equal(Vector2.Zero, obj.Visual!.Bounds.Size);
        // The same missing name that gives an empty sprite from code must stop a scene from
        // loading.
        Assert.Throws<ContentException>(() => run.Load($"- sprite: {atlas}/{picture}"));
    }

    [Fact]
    public void A_number_reads_right_after_any_other_and_in_a_copy()
    {
        Assert.Equal("305", Read(ResourceManager.createNumberSpr(305)!));
        var number = ResourceManager.createSpriteNumber2D(7, "numWhite-").Obj.Copy().Get<SpriteNumber2D>()!;
        // The values grow and shrink in length, so a digit left over from a longer number would
        // show up in the text that is read back.
        foreach (var value in new[] { 100, 10, 99, 1000, int.MaxValue, 3, 0 })
        {
            number.setValue(value);
            Assert.Equal($"{value}", Read(number.Obj));
        }
        Assert.Equal(0, number.Obj.Children[0].Position.X);
    }

    [Fact]
    public void A_button_made_by_code_fits_its_picture()
    {
        ResourceManager.createButton("sheet", "flat", "HIT").SetParent(run.Page);
        run.Step();
        // The offset picture covers -40 to 60, so -45 misses it and 55 hits. An area centred
        // without the offset would give the opposite result.
        run.Tap(new Vector2(-45, 0));
        run.Tap(new Vector2(55, 20));
        Assert.Equal(["HIT"], run.Messages);
    }

    /// <summary>
    /// Digits are sorted by position, so the text is what a player would read from left to right.
    /// The fifth character from the end is the one just before ".png".
    /// </summary>
    private static string Read(SceneObject number) =>
        string.Concat(number.GetInTree<SpriteTextureMap2D>().OrderBy(digit => digit.Obj.Position.X)
            .Select(digit => digit.pictureName![^5]));
}
