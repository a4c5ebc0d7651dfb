namespace Quillo.Engine;

/// <summary>
/// Shows its descendants over the whole scene, wherever the camera and the canvas's own object are. It is 768 units high and as
/// wide as the screen, with its origin in the middle.
/// </summary>
public sealed class Canvas : UiRect
{
    public const float Height = 768;

    /// <summary>A canvas lies over those of a lower order, and over older ones of its own.</summary>
    [Data]
    public int SortOrder { get; set; }

    public override Vector2 Extent => World.Screen.Size / PixelsPerUnit;

    private float PixelsPerUnit => World.Screen.Height / Height;

    /// <summary>Where a point of a descendant's own space shows, in pixels from the lower left corner.</summary>
    public Vector2 ToScreen(SceneObject obj, Vector2 local = default) =>
        Obj.ToLocalPoint(obj.ToWorldPoint(local.AtZ())).XY() * PixelsPerUnit + World.Screen.Size / 2;

    /// <summary>From pixels of the screen to units of the canvas.</summary>
    public Vector2 FromScreen(Vector2 pixel) => (pixel - World.Screen.Size / 2) / PixelsPerUnit;

    /// <summary>From units of the canvas to a descendant's own space.</summary>
    public Vector2 ToLocal(SceneObject obj, Vector2 point) => obj.ToLocalPoint(Obj.ToWorldPoint(point.AtZ())).XY();

    internal Matrix4x4 WorldToDrawList() =>
        (Matrix4x4.Invert(Obj.LocalToWorld, out var toCanvas) ? toCanvas : default)
        * Matrix4x4.CreateScale(PixelsPerUnit, -PixelsPerUnit, 1)
        * Matrix4x4.CreateTranslation((World.Screen.Size / 2).AtZ());

    protected override void OnEnabled() => World.Ui.Canvases.Add(this);

    // Pages weed out each other's event systems and then leave; a canvas that is left without any must not go dead.
    protected internal override void OnFrame()
    {
        if (World.Ui.EventSystems.Count == 0)
            new SceneObject("event-system", Obj).Add<EventSystem>();
    }

    protected override void OnDisabled() => World.Ui.Canvases.Remove(this);
}
