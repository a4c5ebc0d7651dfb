namespace Quillo.Gameplay;

/// <summary>
/// The copy of a piece that the finger takes toward the piece's goal. It grows or shrinks to its size there as it nears
/// it, and flies back when let go, while the game decides from where it was dropped.
/// </summary>
public sealed class DragCopy : ObjBase
{
    private ObjectDrag drag = null!;
    private Action<int>? onBack;

    /// <summary>Copies the piece where it lies, under <paramref name="parent"/>, and hides the piece.</summary>
    /// <param name="goal">Where the piece belongs: the copy takes its size there as it arrives.</param>
    /// <param name="onBack">Called when the copy has flown back, or when a press ended before it could take it.</param>
    public static ObjectDrag Start(SceneObject piece, SceneObject goal, SceneObject parent, Action<int> onRelease, Action<int> onBack)
    {
        var copy = piece.Copy(piece.Position, piece.Rotation, parent);
        copy.Name = $"{piece.Name}-copy";
        var drag = copy.Add(new ObjectDrag { onReleaseAction = onRelease, onBackAction = onBack });

        var scaler = copy.GetOrAdd<ObjectScalePosition>();
        (scaler.startFromCurrentPos, scaler.scaleTo, scaler.posTo) = (false, goal.Scale, goal.Position);
        scaler.ResetFrom();

        copy.Add(new DragCopy { drag = drag, onBack = onBack });
        piece.ActiveSelf = false;
        return drag;
    }

    protected override void OnFrame()
    {
        // A press that ended before the copy could take it, or that slid off it at once, would leave it lying there
        // for good: it goes back as if it had flown home.
        if (!drag.isDrag && !drag.isBack && !TouchObject.isGlobalTouch())
            onBack?.Invoke(Obj.Id);
    }
}
