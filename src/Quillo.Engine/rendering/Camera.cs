namespace Quillo.Engine;

/// <summary>An orthographic camera that looks along z. Screen points are pixels from the lower left corner.</summary>
public sealed class Camera : Component
{
    /// <summary>Half of the height that it shows, in units.</summary>
    [Data]
    public float Size { get; set; } = 384;

    [Data]
    public Color Background { get; set; } = Color.Black;

    public static Camera? Main => World.Current.MainCamera;

    public float UnitsPerPixel => 2 * Size / World.Screen.Height;

    /// <summary>The part of the world that is on the screen.</summary>
    public Rect View => Rect.Around(Obj.Position.XY(), World.Screen.Size * UnitsPerPixel);

    /// <param name="depth">How far in front of the camera the point is to lie.</param>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth = 0) =>
        Obj.Position + ((pixel - World.Screen.Size / 2) * UnitsPerPixel).AtZ(depth);

    public Vector2 WorldToScreen(Vector3 point) => (point - Obj.Position).XY() / UnitsPerPixel + World.Screen.Size / 2;

    /// <summary>From (0, 0) in the lower left corner of the screen to (1, 1) in the upper right.</summary>
    public Vector2 WorldToViewport(Vector3 point) => WorldToScreen(point) / World.Screen.Size;

    public Ray ScreenToRay(Vector2 pixel) => new(ScreenToWorld(pixel), Vector3.UnitZ);

    internal Matrix4x4 WorldToDrawList() =>
        Matrix4x4.CreateTranslation(-Obj.Position)
        * Matrix4x4.CreateScale(1 / UnitsPerPixel, -1 / UnitsPerPixel, 1)
        * Matrix4x4.CreateTranslation((World.Screen.Size / 2).AtZ());

    protected override void OnEnabled() => World.Cameras.Add(this);

    protected override void OnDisabled() => World.Cameras.Remove(this);
}
