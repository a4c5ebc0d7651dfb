namespace Quillo.Gameplay;

/// <summary>A piece of skin that fades as a finger drags across it in the allowed direction, and goes once it is nearly clear.</summary>
public class GamePeelingItem : TouchObject
{
    /// <summary>The alpha at which a piece comes off.</summary>
    public const float RemoveAlpha = 0.2f;

    public float dragAngleMin = -45;
    public float dragAngleMax = 45;

    /// <summary>Drag length, in units, that peels a whole piece.</summary>
    public float maxDragDist = 100;

    public Vector2 startTouchPointScreen = NULL_VECTOR2;
    public bool isTouched;
    public float alphaLast = 1;

    /// <summary>Called with the piece's instance id and its new alpha.</summary>
    public Action<int, float>? onPeel;

    public void Init(float dragAngleMin, float dragAngleMax, float maxDragDist, Action<int, float>? onPeel) =>
        (this.dragAngleMin, this.dragAngleMax, this.maxDragDist, this.onPeel) = (dragAngleMin, dragAngleMax, maxDragDist, onPeel);

    public override void onTouchAction() => isTouched = true;

    public override void Update_This()
    {
        if (!isTouched)
        {
            (startTouchPointScreen, alphaLast) = (NULL_VECTOR2, GetAlpha());
            return;
        }
        var point = getTouchPointScreen();
        if (startTouchPointScreen == NULL_VECTOR2)
            startTouchPointScreen = point;
        else if (point == NULL_VECTOR2)
            (isTouched, startTouchPointScreen) = (false, NULL_VECTOR2);
        else
            Peel(screenToWorld3((point - startTouchPointScreen).AtZ()).XY());
    }

    /// <summary>The drag counts from where it began, so one long stroke the right way clears a piece.</summary>
    private void Peel(Vector2 drag)
    {
        var angle = MathF.Atan2(drag.Y, drag.X) * 180 / MathF.PI;
        if (angle < dragAngleMin || angle > dragAngleMax)
            return;
        var alpha = Math.Max(0, alphaLast - drag.Length() / maxDragDist);
        SetAlpha(alpha);
        if (alpha < 1)
            onPeel?.Invoke(Obj.Id, alpha);
        if (alpha <= RemoveAlpha)
            Delete();
    }
}
