/*
 * Moves the sprite's texture rectangle from frame to frame. OnFirstFrame keeps the starting
 * rectangle, and OnFrame offsets it by the row and column that currFloat gives, then advances
 * currFloat by elapsed time. Without a living sprite nothing moves.
 */
namespace Quillo.Gameplay;

/// <summary>Loops a plain sprite through frames of its own size that lie in rows in its texture.</summary>
public class AnimationCaders : Component
{
    /// <summary>Only the width counts.</summary>
    public Vector2 texSize = new(512);

    public int cadersNumber = 1;
    public int cadersPadding = 2;

    /// <summary>Frames a second.</summary>
    public int speed = 10;

    private Sprite2D? spr;
    private Rect firstTexCoords;
    private float currFloat;

    protected override void OnCreated() => Obj.GetOrAdd<Sprite2D>();

    protected override void OnFirstFrame()
    {
        Log.Info("Animation start!");
        spr = Obj.Get<Sprite2D>();
        firstTexCoords = spr?.TextureCoords ?? default;
        Log.Info(spr is null ? "no sprite2D!" : Obj.Name);
    }

    protected override void OnFrame()
    {
        if (!spr.IsAlive())
            return;

        var perRow = spr.size.X > 0 ? (int)(texSize.X / spr.size.X) : 0;
        // With a width of 512 and a sprite 100 wide, five fit in a row, so frame 7 is row 1,
        // column 2; with padding 2 its offset is (204, 102).
        var (row, column) = perRow > 0 ? Math.DivRem((int)currFloat, perRow) : (0, (int)currFloat);
        var corner = firstTexCoords.Min + (spr.size + new Vector2(cadersPadding)) * new Vector2(column, row);
        spr.TextureCoords = new Rect(corner, firstTexCoords.Size);
        spr.UpdateMesh();

        currFloat += DeltaTime * speed;
        if (currFloat >= cadersNumber)
            currFloat = 0;
    }
}
