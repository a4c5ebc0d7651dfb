namespace Quillo.Gameplay;

public static partial class Tools
{
    /// <summary>Where a point of the world shows on a canvas, counted from its middle.</summary>
    public static Vector2 PosInCanvas(UiRect rectTrans, Vector3 posInWorld) =>
        Camera.Main is { } camera ? (camera.WorldToViewport(posInWorld) - new Vector2(0.5f)) * rectTrans.Extent : default;

    /// <summary>Scales units of a canvas to pixels; the origin stays where it is.</summary>
    public static Vector2 PosInScreen(UiRect rectTrans, Vector2 posInCanvas) =>
        rectTrans.Extent is { X: > 0, Y: > 0 } size ? posInCanvas * World.Current.Screen.Size / size : default;

    /// <summary>In pixels from the lower left corner of the screen.</summary>
    public static Vector2 PosInScreen(SceneObject objInCanvas) => objInCanvas.GetUpwards<Canvas>()?.ToScreen(objInCanvas) ?? default;

    /// <summary>The point of the world, at the camera's depth, that an object of a canvas covers.</summary>
    public static Vector3 PosInWorld(SceneObject objInCanvas) => Camera.Main?.ScreenToWorld(PosInScreen(objInCanvas)) ?? default;
}
