namespace Quillo.Gameplay;

// The strip follows a finger along x, and when it is let go it settles on a page, or springs back from a short move.
public partial class GameIndex
{
    /// <summary>A touch that has moved no further than this is a tap.</summary>
    private const float TapSlack = 20;

    private const float MoveTime = 0.5f;
    private const float ArrowOffAlpha = 0.3f;

    /// <summary>The id of the level whose cell the touch began on.</summary>
    public string? tapedID;

    /// <summary>Where the strip was when the touch or the move began.</summary>
    public Vector3 startPos;

    public Vector2 lastTouchPoint = TouchObject.NULL_VECTOR2;

    /// <summary>How far left the strip can go.</summary>
    public float MaxDist() => pagesDX * MathF.Ceiling(items.Length / (float)ITEMS_ON_PAGE - 1);

    /// <summary>Slides the strip there; the page takes no touches on the way.</summary>
    public void moveTo(Vector3 pos)
    {
        freeze();
        arrowEnable(arrowLeft, pos.X < 0 || pos.X <= -MaxDist());
        arrowEnable(arrowRight, pos.X > -MaxDist());
        if (slider is null)
        {
            moveToComplete();
            return;
        }
        slider.TweenLocalPosition(pos, MoveTime, onComplete: moveToComplete);
    }

    public void moveToComplete()
    {
        unfreeze();
        startPos = slider?.LocalPosition ?? startPos;
    }

    public static void arrowEnable(TouchObject? arrow, bool enabled)
    {
        if (arrow.OrNull() is not { } live)
            return;
        live.SetAlpha(enabled ? 1 : ArrowOffAlpha);
        live.Obj.Collider?.Enabled = enabled;
    }

    public void onLeft() => Turn(pagesDX);

    public void onRight() => Turn(-pagesDX);

    public void onTapItem(string level_id)
    {
        if (started)
            tapedID = level_id;
    }

    public override void Update_This()
    {
        if (!started || frozen || slider is null)
            return;

        var point = TouchObject.getTouchPointScreen();
        var (touching, wasTouching) = (!IsNoTouch(point), !IsNoTouch(lastTouchPoint));
        if (!touching && wasTouching)
            touchRelease();
        else if (touching && !wasTouching)
            startPos = slider.LocalPosition;
        else if (touching)
            slider.LocalPosition += new Vector3(TouchObject.screenToWorldX(point.X - lastTouchPoint.X), 0, 0);
        lastTouchPoint = point;
    }

    private static bool IsNoTouch(Vector2 point) => Vector2.DistanceSquared(point, TouchObject.NULL_VECTOR2) < 1e-10f;

    private void Turn(float dx)
    {
        if (!started)
            return;
        moveTo(startPos + new Vector3(dx, 0, 0));
        tapedID = null;
    }

    private void touchRelease()
    {
        var x = slider!.LocalPosition.X;
        var d = MathF.Abs(x - startPos.X);
        if (d > TapSlack)
        {
            var c = x <= 0 && MathF.Abs(x) < MaxDist() ? (x - startPos.X) * MathF.Ceiling(d / pagesDX) * pagesDX / d : 0;
            moveTo(startPos + new Vector3(c, 0, 0));
            tapedID = null;
            return;
        }

        if (tapedID is { } level)
            activateItem(level);
        slider.LocalPosition = startPos;
    }
}
