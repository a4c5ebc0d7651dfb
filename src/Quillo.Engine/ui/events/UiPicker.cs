namespace Quillo.Engine;

/// <summary>Finds the element of a canvas that is drawn on top at a point.</summary>
internal static class UiPicker
{
    /// <param name="point">In units of the canvas.</param>
    public static SceneObject? Pick(Canvas canvas, Vector2 point)
    {
        SceneObject? best = null;
        Search(canvas, canvas.Obj, point, ref best);
        return best;
    }

    private static void Search(Canvas canvas, SceneObject obj, Vector2 point, ref SceneObject? best)
    {
        if (!obj.IsActive || obj.LocalScale.X * obj.LocalScale.Y == 0 || (obj.Canvas is not null && obj.Canvas != canvas))
            return;
        var local = canvas.ToLocal(obj, point);
        if (UiMask.WindowOf(obj)?.Contains(local) == false)
            return;
        if (AreaOf(obj)?.Contains(local) == true && (best is null || obj.Position.Z <= best.Position.Z))
            best = obj;
        foreach (var child in obj.ChildList)
            Search(canvas, child, point, ref best);
    }

    /// <summary>Where the object takes presses. What has faded out, or stands still with its clock, takes none.</summary>
    private static Rect? AreaOf(SceneObject obj)
    {
        if (obj.Visual is { Alpha: <= 0 } or { IsRunning: false } || !obj.Clock.IsRunning)
            return null;
        var takesPresses = obj.Visual is UiGraphic { BlocksPointer: true } || obj.Get<IPressHandler>() is not null
            || obj.Get<IDragHandler>() is not null;
        var area = takesPresses ? obj.Get<UiRect>()?.Bounds ?? obj.Visual?.Bounds : null;

        // A button must not dip out from under a press on its very rim.
        return area?.Scaled(new Vector2(1 / (obj.Get<UiButton>()?.Dip ?? 1)));
    }
}
