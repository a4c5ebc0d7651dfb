namespace Quillo.Gameplay;

/// <summary>Keeps just above the banner at the bottom of the screen, or above the bottom edge while there is none.</summary>
public class ObjectUpperBanner : ObjBase
{
    private const float Gap = 20;

    private float bannerH = -1;
    private float cameraSize = -1;
    private int screenHeight;

    protected override bool RunsWhileStopped => true;

    /// <param name="h">The banner's height, in pixels.</param>
    /// <param name="size">The camera's size.</param>
    public void correctPlace(float h, float size)
    {
        (bannerH, cameraSize, screenHeight) = (h, size, World.Screen.Height);
        Obj.Position = Obj.Position with { Y = TouchObject.screenToWorldY(h - screenHeight / 2f) + Gap };
    }

    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame()
    {
        var h = BANNER.getSize().Y;
        if (World.MainCamera is { } camera && (h != bannerH || camera.Size != cameraSize || World.Screen.Height != screenHeight))
            correctPlace(h, camera.Size);
    }
}
