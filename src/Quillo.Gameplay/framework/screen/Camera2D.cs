namespace Quillo.Gameplay;

/// <summary>Keeps its camera showing the height of the design, so that one pixel of a picture is one unit on any screen.</summary>
public class Camera2D : Component
{
    public const int targetWidth = 1024;
    public const int targetHeight = 768;

    private Camera Camera => field ??= Obj.GetOrAdd<Camera>();

    public static float getTargetScreenWidth() => targetWidth;

    public static float getTargetScreenHeight() => targetHeight;

    public static float getViewSize() => Math.Min(targetWidth, targetHeight) / 2f;

    public void SetUniform() => Camera.Size = getViewSize();

    protected override void OnCreated() => SetUniform();

    protected override void OnFrame() => SetUniform();
}
