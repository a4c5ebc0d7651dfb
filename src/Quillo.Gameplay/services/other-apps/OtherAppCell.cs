namespace Quillo.Gameplay;

/// <summary>Shows one app in a cell: its name, its line about itself wrapped to fit, and its icon, or a blank tile where there is none.</summary>
public static class OtherAppCell
{
    public const int AboutLineLength = 25;

    /// <summary>The side of the square that an icon fills, whatever its size in pixels.</summary>
    public const float IconSide = 150;

    public static void Fill(SceneObject cell, RecordAppsData app, Texture? icon, Action<int> onTap)
    {
        MenuClass.SetText(cell, "txt-name", app.app_name);
        MenuClass.SetText(cell, "txt-about", PUBLIC.formatString(app.about, AboutLineLength));
        ShowIcon(cell, icon);
        var touch = cell.GetOrAdd<TouchObject>();
        touch.onTapActionExternId = onTap;
        if (cell.Collider is null)
            cell.Add<BoxCollider>();
    }

    public static void ShowIcon(SceneObject cell, Texture? icon)
    {
        cell.Find("icon-blank")?.ActiveSelf = icon is null;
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
