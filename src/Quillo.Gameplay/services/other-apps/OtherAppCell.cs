namespace Quillo.Gameplay;

/// <summary>Shows one app in a cell: its name, its line about itself wrapped to fit, and its icon; without an icon, no picture at all.</summary>
public static class OtherAppCell
{
    public const int AboutLineLength = 25;

    /// <summary>The side of the square that an icon fills, whatever its size in pixels.</summary>
    public const float IconSide = 150;

    /// <summary>The room for the name, a line, and for the line about the app, three lines, inside the card's edges.</summary>
    public static readonly Vector2 NameRoom = new(336, 40);

    public static readonly Vector2 AboutRoom = new(336, 100);

    /// <summary>How far the words rise into the room of a missing icon, so that the card shows no empty frame.</summary>
    public const float NoIconLift = 84;

    public static void Fill(SceneObject cell, RecordAppsData app, Texture? icon, Action<int> onTap)
    {
        MenuClass.SetText(cell, "txt-name", app.app_name);
        MenuClass.SetText(cell, "txt-about", PUBLIC.formatString(app.about, AboutLineLength));
        FitInto(cell, "txt-name", NameRoom);
        FitInto(cell, "txt-about", AboutRoom);
        ShowIcon(cell, icon);
        var touch = cell.GetOrAdd<TouchObject>();
        touch.onTapActionExternId = onTap;
        if (cell.Collider is null)
            cell.Add<BoxCollider>();
    }

    /// <summary>A text from the feed may be of any length: one that would run past its room is drawn smaller.</summary>
    public static void FitInto(SceneObject cell, string name, Vector2 room)
    {
        if (cell.Find(name) is not { } obj || obj.Get<ObjectText>()?.textObject is not { } block)
            return;
        obj.LocalScale = Vector3.One;
        var size = DrawnSize(cell, block);
        var scale = MathF.Min(1, MathF.Min(room.X / MathF.Max(size.X, 1), room.Y / MathF.Max(size.Y, 1)));
        obj.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>How wide and high the glyphs of a text are drawn, in the cell's units.</summary>
    public static Vector2 DrawnSize(SceneObject cell, SceneObject block)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var glyph in block.Children)
        {
            if (glyph.Visual is not { } visual)
                continue;
            foreach (var corner in new[] { visual.Bounds.Min, visual.Bounds.Max })
            {
                var point = cell.ToLocalPoint(glyph.ToWorldPoint(corner.AtZ())).XY();
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return min.X > max.X ? Vector2.Zero : max - min;
    }

    public static void ShowIcon(SceneObject cell, Texture? icon)
    {
        cell.Find("frame")?.ActiveSelf = icon is not null;
        cell.Find("words")?.LocalPosition = new Vector3(0, icon is null ? NoIconLift : 0, 0);
        if (cell.Find("icon") is not { } picture)
            return;
        picture.ActiveSelf = icon is not null;
        if (icon is null)
            return;
        picture.GetOrAdd<SpriteVisual>().Sprite = new Sprite(icon);
        var scale = IconSide / MathF.Max(icon.Size.X, icon.Size.Y);
        picture.LocalScale = new Vector3(scale, scale, 1);
    }
}
