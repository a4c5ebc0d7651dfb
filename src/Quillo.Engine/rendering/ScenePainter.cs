using System.Runtime.InteropServices;

namespace Quillo.Engine;

/// <summary>Fills a draw list with what the camera sees and then with each canvas: far to near by z, ties in tree order.</summary>
internal sealed class ScenePainter
{
    // Depths are compared in steps this fine, so that rounding in a turned parent does not shuffle its flat children.
    private const float StepsPerUnit = 1024;

    private readonly List<(Visual Visual, Rect? Window)> visuals = [];

    // The distance back from the far end in the high half of each, and the index in visuals in the low half.
    private readonly List<long> order = [];

    private Canvas? canvas;
    private Matrix4x4 view;
    private float nearest;

    // The most draw calls that sorting has given a frame since the last scene came in.
    private int mostCalls;
    private int scenesEntered = -1;

    public void Paint(World world, DrawList list)
    {
        var camera = world.MainCamera;
        list.Reset(world.Screen.Size, camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            (canvas, view, nearest) = (null, camera.WorldToDrawList(), camera.Obj.Position.Z);
            foreach (var root in world.RootList)
                Collect(root, window: null);
            Flush(list);
        }

        world.Ui.SortCanvases();
        foreach (var next in world.Ui.Canvases)
        {
            (canvas, view, nearest) = (next, next.WorldToDrawList(), float.NegativeInfinity);
            Collect(next.Obj, window: null);
            Flush(list);
        }

        // Drawing opaque middles apart may take a few more calls than sorting gave this frame, but never more than it has given
        // another frame of the same scenes.
        if (world.Scenes.Entered != scenesEntered)
            (scenesEntered, mostCalls) = (world.Scenes.Entered, 0);
        mostCalls = Math.Max(mostCalls, list.SortedCalls);
        list.Finish(mostCalls);
    }

    private void Collect(SceneObject obj, Rect? window)
    {
        if (!obj.IsActive || (obj.Canvas is not null && obj.Canvas != canvas))
            return;
        if (canvas is not null && UiMask.WindowOf(obj) is { } mask)
            window = Narrow(window, mask, obj.LocalToWorld * view);
        if (obj.Visual is { IsRunning: true, Alpha: > 0 } visual && obj.Position.Z is var z && z >= nearest)
        {
            order.Add((long)(int)MathF.Round(-z * StepsPerUnit) << 32 | (uint)visuals.Count);
            visuals.Add((visual, window));
        }
        foreach (var child in obj.ChildList)
            Collect(child, window);
    }

    private static Rect Narrow(Rect? window, Rect mask, in Matrix4x4 toPixels)
    {
        var inner = Rect.Between(Vector2.Transform(mask.Min, toPixels), Vector2.Transform(mask.Max, toPixels));
        var outer = window ?? inner;
        var min = Vector2.Max(inner.Min, outer.Min);
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(inner.Max, outer.Max)));
    }

    private void Flush(DrawList list)
    {
        CollectionsMarshal.AsSpan(order).Sort();
        foreach (var key in order)
        {
            (var visual, list.Window) = visuals[(int)key];
            visual.Draw(list, visual.Obj.LocalToWorld * view);
        }
        list.Window = null;
        visuals.Clear();
        order.Clear();
    }
}
