namespace Quillo.Engine;

/// <summary>A named, placed node of a world's tree, which carries components.</summary>
public sealed partial class SceneObject : Entity
{
    public const string NoTag = "Untagged";

    private bool activeSelf = true;
    private Clock? ownClock;

    /// <summary>Makes an empty, active object in the current world, at the origin of its parent.</summary>
    public SceneObject(string name = "object", SceneObject? parent = null) : this(parent?.World ?? World.Current, name) => Enter(parent);

    /// <summary>Makes an object that is not in the world yet. It stays inactive until its tree enters; a template's never does.</summary>
    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Id = world.NextId();
        Clock = world.Clock;
    }

    public World World { get; }

    /// <summary>Unique in the world, and never 0.</summary>
    public int Id { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = NoTag;
    public int Layer { get; set; }
    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: copy it before destroying or moving children in a loop.</summary>
    public IReadOnlyList<SceneObject> Children => ChildList;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf
    {
        get => activeSelf;
        set
        {
            if (activeSelf == value)
                return;
            activeSelf = value;
            Settle();
        }
    }

    /// <summary>In the world, and switched on along with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The object's own clock, or else its parent's.</summary>
    public Clock Clock { get; private set; }

    internal List<SceneObject> ChildList { get; } = [];

    private bool IsInWorld { get; set; }

    /// <summary>Gives the object and its descendants a clock that can be stopped. It starts at the world's time.</summary>
    public Clock UseOwnClock()
    {
        if (ownClock is null || ownClock == World.Clock)
            SetClock(World.StartClock());
        return Clock;
    }

    /// <summary>Keeps the object and its descendants going when the clock of its parent stops.</summary>
    public void UseWorldClock() => SetClock(World.Clock);

    /// <summary>Makes the object the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        parent = parent.OrNull();
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of its own descendant {parent}.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Unlink();
        Link(parent);
        if (keepWorldPlacement)
            (Position, Rotation, Scale) = (position, rotation, scale);
        Settle();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of child names such as "body/head"; "." is the object itself.</summary>
    public SceneObject? Child(string path)
    {
        var obj = this;
        foreach (var name in path.Split('/'))
            obj = name == "." ? obj : obj?.ChildList.Find(child => child.Name == name);
        return obj;
    }

    /// <summary>The first descendant of that name, active or not, each child being searched before its next sibling.</summary>
    public SceneObject? Find(string? name)
    {
        foreach (var child in ChildList)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The object and everything under it, in tree order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> tree = [];
        CollectTree(tree);
        return tree;
    }

    /// <summary>Destroys the object and its descendants at once. It is safe in the middle of any pass.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        using var doomed = PooledList<SceneObject>.Empty();
        CollectTree(doomed.Items);
        Unlink();
        foreach (var obj in doomed.Items)
            (obj.IsDestroyed, obj.IsActive) = (true, false);
        foreach (var obj in doomed.Items)
            obj.Dismantle();
    }

    public void DestroyAtEndOfFrame() => World.AtEndOfFrame(Destroy);

    public void DestroyChildren()
    {
        using var doomed = PooledList<SceneObject>.CopyOf(ChildList);
        for (var i = doomed.Items.Count - 1; i >= 0; i--)
            doomed.Items[i].Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Adds a child to a tree that is still being built.</summary>
    internal void Adopt(SceneObject child) => child.Link(this);

    /// <summary>Brings a finished tree into the world, which creates its components.</summary>
    internal void Enter(SceneObject? parent)
    {
        IsInWorld = true;
        Link(parent.OrNull());
        Settle();
    }

    private void Link(SceneObject? parent)
    {
        Parent = parent;
        (parent?.ChildList ?? World.RootList).Add(this);
        IsInWorld |= parent is null;
        Moved();
    }

    // The object still knows its parent, so one that is being destroyed can tell where it was.
    private void Unlink()
    {
        var siblings = Parent?.ChildList ?? World.RootList;
        if (siblings.LastIndexOf(this) is >= 0 and var index)
            siblings.RemoveAt(index);
    }

    private void SetClock(Clock clock)
    {
        DropOwnClock();
        ownClock = clock;
        Settle();
    }

    private void DropOwnClock()
    {
        if (ownClock is not null)
            World.DropClock(ownClock);
    }

    /// <summary>Hands activity and clock down the whole tree first, so that no component sees it half changed.</summary>
    private void Settle()
    {
        using var changed = PooledList<Component>.Empty();
        Inherit(changed.Items);
        foreach (var component in changed.Items)
            component.Refresh();
    }

    private void Inherit(List<Component> changed)
    {
        var wasActive = IsActive;
        IsActive = activeSelf && !IsDestroyed && (Parent?.IsActive ?? IsInWorld);
        Clock = ownClock ?? Parent?.Clock ?? World.Clock;
        foreach (var child in ChildList)
            child.Inherit(changed);
        if (IsActive != wasActive)
            changed.AddRange(components);
    }

    private void CollectTree(List<SceneObject> tree)
    {
        tree.Add(this);
        foreach (var child in ChildList)
            child.CollectTree(tree);
    }

    private void Dismantle()
    {
        using var doomed = PooledList<Component>.CopyOf(components);
        foreach (var component in doomed.Items)
            component.Destroy();
        DropOwnClock();
        ChildList.Clear();
        components.Clear();
        (Visual, Collider, Body) = (null, null, null);
    }
}
