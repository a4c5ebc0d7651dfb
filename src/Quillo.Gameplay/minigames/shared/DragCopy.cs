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
        var scaler = copy.GetOrAdd<ObjectScalePosition>();
        (scaler.startFromCurrentPos, scaler.scaleTo, scaler.posTo) = (false, goal.Scale, goal.Position);
        scaler.ResetFrom();

        piece.ActiveSelf = false;
        return Follow(copy, onRelease, onBack);
    }

    /// <summary>
    /// Copies the pieces of a stack where they stand, fully opaque: the first under <paramref name="parent"/>, the rest
    /// under the first, which is the copy. It is as big to the finger as the stack's box, and the stack's pieces are hidden.
    /// </summary>
    /// <param name="onBack">Called when the copy has flown back, or when a press ended before it could take it.</param>
    public static ObjectDrag StartStack(SceneObject stack, SceneObject parent, Action<int> onRelease, Action<int> onBack)
    {
        SceneObject? copy = null;
        foreach (var piece in stack.Children)
        {
            var pieceCopy = piece.Copy(piece.Position, piece.Rotation, copy ?? parent);
            pieceCopy.ActiveSelf = true;
            pieceCopy.SetAlpha(1);
            copy ??= pieceCopy;
        }
        copy ??= new SceneObject("empty", parent);
        copy.Add<BoxCollider>().Size = Vectors.Divide(stack.Get<BoxCollider>()?.Size ?? Vector3.One, copy.LocalScale, Vector3.One);

        foreach (var piece in stack.Children)
            piece.ActiveSelf = false;
        return Follow(copy, onRelease, onBack);
    }

    private static ObjectDrag Follow(SceneObject copy, Action<int> onRelease, Action<int> onBack)
    {
        var drag = copy.Add(new ObjectDrag { onReleaseAction = onRelease, onBackAction = onBack });
        copy.Add(new DragCopy { drag = drag, onBack = onBack });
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
