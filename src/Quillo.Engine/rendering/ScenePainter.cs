using System.Runtime.InteropServices;

namespace Quillo.Engine;

/// <summary>Fills a draw list with a world's visuals: far to near by z, ties in tree order.</summary>
internal sealed class ScenePainter
{
    // Depths are compared in steps this fine, so that rounding in a turned parent does not shuffle its flat children.
    private const float StepsPerUnit = 1024;

    private readonly List<Visual> visuals = [];

    // The distance back from the far end in the high half of each, and the index in visuals in the low half.
    private readonly List<long> order = [];

    public void Paint(World world, DrawList list)
    {
        var camera = world.MainCamera;
        list.Reset(world.Screen.Size, camera?.Background ?? Color.Black);
        if (camera is null)
            return;

        foreach (var root in world.RootList)
            Collect(root, camera.Obj.Position.Z);
        CollectionsMarshal.AsSpan(order).Sort();

        var view = camera.WorldToDrawList();
        foreach (var key in order)
        {
            var visual = visuals[(int)key];
            visual.Draw(list, visual.Obj.LocalToWorld * view);
        }

        visuals.Clear();
        order.Clear();
    }

    private void Collect(SceneObject obj, float nearest)
    {
        if (!obj.IsActive)
            return;

        if (obj.Visual is { IsRunning: true, Alpha: > 0 } visual && obj.Position.Z is var z && z >= nearest)
        {
            order.Add((long)(int)MathF.Round(-z * StepsPerUnit) << 32 | (uint)visuals.Count);
            visuals.Add(visual);
        }

        foreach (var child in obj.ChildList)
            Collect(child, nearest);
    }
}
