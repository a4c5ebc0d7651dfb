/*
 * Applies curve values to one channel of one object, and can ease it back to its rest value.
 * ClipPlayer shares a slot between clips that change the same channel, calls BeginBlend when
 * another clip takes over, then Pose for slots in use and Relax for those left behind.
 */
namespace Quillo.Engine;

/// <summary>One channel of one object that a player's clips change, with the value that it had before any of them did.</summary>
internal sealed class PoseSlot
{
    private readonly SceneObject target;
    private readonly Channel channel;
    private readonly IPictureHolder? holder;
    private readonly string? restPicture;
    private readonly Vector3 rest;
    private Vector3 blendFrom;

    public PoseSlot(SceneObject target, Channel channel)
    {
        (this.target, this.channel) = (target, channel);
        holder = target.Get<IPictureHolder>();
        restPicture = holder?.Picture;
        // Read before the first pose is written; a later reading would take an animated value for
        // the rest.
        rest = blendFrom = Read();
    }

    public void BeginBlend() => blendFrom = Read();

    public void Pose(Curve curve, float time, float weight)
    {
        // With a rest x of 2, a shift key of 1 gives 3. Picture curves have no rest share, so
        // their index stays intact.
        var value = curve.At(time) + rest * curve.RestShare;
        if (channel == Channel.Picture)
            ShowPicture(curve.Pictures[(int)value.X]);
        else
            Write(Blended(value, weight));
    }

    public void Relax(float weight)
    {
        if (channel == Channel.Picture)
            ShowPicture(restPicture);
        else
            Write(Blended(rest, weight));
    }

    private Vector3 Blended(Vector3 value, float weight)
    {
        // Write switches the object on for anything above 0, so a blend from 1 to 0 would keep it
        // on until the end.
        if (weight >= 1 || channel == Channel.Active)
            return value;
        var back = channel == Channel.Angles
            ? new Vector3(Angles.Between(value.X, blendFrom.X), Angles.Between(value.Y, blendFrom.Y), Angles.Between(value.Z, blendFrom.Z))
            : blendFrom - value;
        // From 4 to 10 at weight 0.25, back is -6 and the result is 10 - 4.5 = 5.5.
        return value + back * (1 - weight);
    }

    private void ShowPicture(string? name)
    {
        if (!target.IsDestroyed && holder is not null && holder.Picture != name)
            holder.Picture = name;
    }

    private Vector3 Read() => channel switch
    {
        Channel.Position => target.LocalPosition,
        Channel.Angles => target.LocalAngles,
        Channel.Scale => target.LocalScale,
        Channel.Alpha => new Vector3(FirstVisual(target)?.Alpha ?? 1),
        _ => new Vector3(target.ActiveSelf ? 1 : 0),
    };

    private void Write(Vector3 value)
    {
        switch (channel)
        {
            case Channel.Position: target.LocalPosition = value; break;
            case Channel.Angles: target.LocalAngles = value; break;
            case Channel.Scale: target.LocalScale = value; break;
            case Channel.Alpha: target.SetAlpha(value.X); break;
            case Channel.Active: target.ActiveSelf = value.X > 0; break;
        }
    }

    /// <summary>
    /// Looks down through first children only; where that finds nothing, Read takes an alpha of 1.
    /// </summary>
    private static Visual? FirstVisual(SceneObject obj) => obj.Visual ?? (obj.ChildList is [var first, ..] ? FirstVisual(first) : null);
}
