namespace Quillo.Gameplay;

/// <summary>Keeps to an edge or a corner of the screen, whatever size the window takes. Its parent belongs in the middle.</summary>
public class ObjectOnSide : TouchObject
{
    public AlignX alignX;
    public AlignY alignY;

    private float DX;
    private float DY;

    public enum AlignX
    {
        NONE,
        LEFT,
        RIGHT,
    }

    public enum AlignY
    {
        NONE,
        BOTTOM,
        TOP,
    }

    protected override bool RunsWhileStopped => true;

    public float screen2World(float pixels) => screenToWorldX(pixels);

    public void Redraw()
    {
        var (x, y) = (Obj.LocalPosition.X, Obj.LocalPosition.Y);
        Obj.LocalPosition = Obj.LocalPosition with
        {
            X = alignX switch { AlignX.LEFT => -DX, AlignX.RIGHT => DX, _ => x },
            Y = alignY switch { AlignY.BOTTOM => -DY, AlignY.TOP => DY, _ => y },
        };
    }

    protected override void OnFirstFrame() => FollowScreen();

    // The window can be resized under a menu, where the object must still not answer a touch.
    protected override void OnFrame()
    {
        FollowScreen();
        if (Obj.Clock.IsRunning)
            base.OnFrame();
    }

    private void FollowScreen()
    {
        var half = ScreenExtent.Half;
        if (half == new Vector2(DX, DY))
            return;
        (DX, DY) = (half.X, half.Y);
        Redraw();
    }
}
