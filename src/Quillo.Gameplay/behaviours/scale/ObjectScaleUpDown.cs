/*
 * A tap or a message sets dir, and Update_This then moves X and Y by a share of the span in each
 * frame until a limit is met, which sets dir back to 0. Of the two, only a message plays
 * audioScaleUp or audioScaleDown.
 */
namespace Quillo.Gameplay;

/// <summary>Grows or shrinks at an even pace between two sizes. A tap sends it to the further one.</summary>
public class ObjectScaleUpDown : TouchObject
{
    public AudioClip? audioScaleUp;
    public AudioClip? audioScaleDown;
    public Vector2 scaleMin;
    public Vector2 scaleMax = Vector2.One;

    /// <summary>The seconds from one size to the other.</summary>
    public float scaleTime = 1;

    public bool startFromMin;
    public string? messageScaleUp;
    public string? messageScaleDown;

    /// <summary>1 grows, -1 shrinks, 0 rests.</summary>
    public int dir;

    public override void onTapAction()
    {
        var scale = Obj.LocalScale.XY();
        // Between 0 and 1, a scale of 0.3 lies further from 1 and so grows; at equal distances it
        // shrinks.
        dir = Vector2.Distance(scale, scaleMax) > Vector2.Distance(scale, scaleMin) ? 1 : -1;
    }

    public override void Update_This()
    {
        if (dir == 0)
            return;

        // A scaleTime of 0 or less covers the whole span in one frame.
        var share = scaleTime > 0 ? DeltaTime / scaleTime : 1;
        var scale = Vector2.Min(Vector2.Max(Obj.LocalScale.XY() + (scaleMax - scaleMin) * dir * share, scaleMin), scaleMax);
        Obj.LocalScale = scale.AtZ(Obj.LocalScale.Z);
        // The clamp lands exactly on a limit, so plain equality can tell the end.
        if (scale == scaleMax || scale == scaleMin)
            dir = 0;
    }

    public override void CatchMessage(string message)
    {
        if (message == messageScaleUp)
            Go(1, audioScaleUp);
        if (message == messageScaleDown)
            Go(-1, audioScaleDown);
    }

    protected override void OnFirstFrame()
    {
        if (startFromMin)
            Obj.LocalScale = scaleMin.AtZ(1);
    }

    private void Go(int direction, AudioClip? sound)
    {
        dir = direction;
        playAudioClip(sound);
    }
}
