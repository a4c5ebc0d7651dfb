namespace Quillo.Engine;

/// <summary>Where one player is in one clip, and how fast it plays it.</summary>
public sealed class ClipState
{
    private readonly ClipPlayer player;

    internal ClipState(ClipPlayer player, AnimationClip clip) => (this.player, Clip) = (player, clip);

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>1 is the clip's own pace. At 0 it holds its pose but still counts as playing; below 0 it runs backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip. Setting it poses the object.</summary>
    public float Time
    {
        get => Position;
        set
        {
            Position = Wrapped(value);
            player.Pose(this);
        }
    }

    internal float Position { get; set; }

    /// <summary>The slot of each of the clip's curves, once it has been played; null where the path leads nowhere.</summary>
    internal PoseSlot?[]? Slots { get; set; }

    /// <summary>Returns whether a clip that plays once has run out.</summary>
    internal bool Advance(float seconds)
    {
        Position = Wrapped(Position + seconds * Speed);
        return !Clip.Loop && (Speed > 0 ? Position >= Length - 1e-4f : Speed < 0 && Position <= 1e-4f);
    }

    private float Wrapped(float time) =>
        !float.IsFinite(time) ? 0 : Clip.Loop && Length > 0 ? time - Length * MathF.Floor(time / Length) : Math.Clamp(time, 0, Length);
}
