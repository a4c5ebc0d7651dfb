namespace Quillo.Gameplay;

/// <summary>A row whose items, however many, fill the distance between its two originals.</summary>
public class ProgressTimer : ProgressBar
{
    private Vector2? protoDV;

    public override Vector3 getDV()
    {
        if (protoOn is null || protoOff is null || maxCount <= 0)
            return base.getDV();
        protoDV ??= (protoOff.LocalPosition - protoOn.LocalPosition).XY();
        return new Vector3(protoDV.Value.Length() / maxCount, 0, 0);
    }
}
