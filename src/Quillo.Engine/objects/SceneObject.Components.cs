namespace Quillo.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>What draws this object, if anything does.</summary>
    public Visual? Visual { get; private set; }

    /// <summary>The object's first collider, if it has any.</summary>
    public Collider? Collider { get; private set; }

    internal Canvas? Canvas { get; private set; }

    /// <summary>What lets physics move this object, if anything does.</summary>
    public Body? Body { get; private set; }

    internal List<Component> ComponentList => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are already set. On an active object it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Obj = this;
        if (IsDestroyed)
        {
            component.Destroy();
            return component;
        }

        components.Add(component);
        Visual ??= component as Visual;
        Collider ??= component as Collider;
        Canvas ??= component as Canvas;
        Body ??= component as Body;
        component.Refresh();
        return component;
    }

    /// <summary>The first component of that type, or with that interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T[] GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest such component on this object or an ancestor.</summary>
    public T? GetUpwards<T>() where T : class => Get<T>() ?? Parent?.GetUpwards<T>();

    /// <summary>All such components on this object and its descendants, in tree order.</summary>
    public List<T> GetInTree<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Calls every such component in the active tree. What the calls destroy is passed over, and what they make is not reached.</summary>
    public void Broadcast<T, TArgument>(TArgument argument, Action<T, TArgument> call) where T : Component
    {
        using var receivers = PooledList<T>.Empty();
        Collect(receivers.Items, includeInactive: false);
        foreach (var receiver in receivers.Items)
        {
            if (!receiver.IsDestroyed)
                Guard.Run(receiver, argument, call);
        }
    }

    /// <summary>Sets the alpha of the object's visual and of all those under it.</summary>
    public void SetAlpha(float alpha)
    {
        Visual?.Alpha = alpha;
        foreach (var child in ChildList)
            child.SetAlpha(alpha);
    }

    /// <summary>Where in the world's plane the object and those under it are drawn, or null where nothing of them shows.</summary>
    public Rect? DrawnBounds()
    {
        Rect? drawn = null;
        foreach (var part in SelfAndDescendants())
        {
            if (!part.IsActive || part.Visual is not { IsRunning: true, Alpha: > 0 } visual)
                continue;
            var own = visual.Bounds;
            foreach (var corner in (ReadOnlySpan<Vector2>)[own.Min, own.Max, new(own.X, own.Max.Y), new(own.Max.X, own.Y)])
            {
                var point = new Rect(part.ToWorldPoint(corner.AtZ()).XY(), Vector2.Zero);
                drawn = drawn?.Union(point) ?? point;
            }
        }

        return drawn;
    }

    /// <summary>A copy of the tree, with the same local placement under <paramref name="parent"/> (or as a root).</summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = TreeCopier.Copy(this);
        copy.Enter(parent);
        return copy;
    }

    /// <summary>A copy of the tree at a place in the world, with the same local scale.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = TreeCopier.Copy(this);
        copy.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        copy.LocalRotation = parent?.ToLocalRotation(rotation) ?? rotation;
        copy.Enter(parent);
        return copy;
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        (Visual, Collider, Canvas, Body) = (Get<Visual>(), Get<Collider>(), Get<Canvas>(), Get<Body>());
    }

    /// <summary>Calls the object's own running components, whatever the calls do to it.</summary>
    internal void CallRunning<TArgument>(TArgument argument, Action<Component, TArgument> call)
    {
        using var receivers = PooledList<Component>.CopyOf(components);
        foreach (var receiver in receivers.Items)
        {
            if (receiver.IsRunning)
                Guard.Run(receiver, argument, call);
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!IsActive && !includeInactive)
            return;
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in ChildList)
            child.Collect(found, includeInactive);
    }
}
