namespace Quillo.Gameplay;

// A missing or destroyed object is nothing to do, and an empty result is null.
public partial class ObjBase
{
    /// <summary>The topmost ancestor below the root object: the parent for what must not follow this object, but must leave with it.</summary>
    protected SceneObject OwningPage
    {
        get
        {
            var page = Obj;
            while (page.Parent is { } parent && parent != Root)
                page = parent;
            return page;
        }
    }

    public static SceneObject? findWithNameDeep(SceneObject? obj, string? name) => obj?.Find(name);

    /// <summary>Every descendant of that name that does not lie under another such.</summary>
    public static List<SceneObject> findWithNameDeepArray(SceneObject? obj, string? name) =>
        [.. obj?.Children.SelectMany(child => child.Name == name ? [child] : findWithNameDeepArray(child, name)) ?? []];

    public static SceneObject[]? findWithNameDeepSet(SceneObject? obj, string? name) =>
        findWithNameDeepArray(obj, name) is { Count: > 0 } found ? [.. found] : null;

    public static SceneObject? findObjectById(SceneObject? obj, int id) => findObjectById(obj?.SelfAndDescendants(), id);

    public static SceneObject? findObjectById(IEnumerable<SceneObject?>? objects, int id) =>
        objects?.FirstOrDefault(obj => obj.IsAlive() && obj.Id == id);

    public static List<SceneObject>? GetChildsList(SceneObject? obj) => obj is { Children.Count: > 0 } ? [.. obj.Children] : null;

    public static List<SceneObject>? GetChildsList(SceneObject? obj, string? containerName) => GetChildsList(obj?.Find(containerName));

    public static SceneObject[]? GetChilds(SceneObject? obj) => GetChildsList(obj)?.ToArray();

    public static SceneObject[]? GetChilds(SceneObject? obj, string? containerName) => GetChilds(obj?.Find(containerName));

    /// <summary>Counts all descendants, not only the children.</summary>
    public static int GetChildCount(SceneObject? obj) => obj?.Children.Sum(child => 1 + GetChildCount(child)) ?? 0;

    public static void Delete(SceneObject? obj) => obj?.Destroy();

    public SceneObject? findWithNameDeep(string? name) => Obj.Find(name);

    public SceneObject[]? findWithNameDeepSet(string? name) => findWithNameDeepSet(Obj, name);

    public List<SceneObject>? GetChildsList() => GetChildsList(Obj);

    public SceneObject[]? GetChilds() => GetChilds(Obj);

    public int getChildCount() => GetChildCount(Obj);

    public void Delete() => Obj.Destroy();

    public void delete() => Delete();

    /// <summary>The active object that the scene has named to this component, wherever it is. Its absence is logged as an error.</summary>
    protected SceneObject? FindNamed(string? name)
    {
        var found = name is null ? null : World.Find(name);
        if (found is null)
            Log.Error($"{this}: no active object is named \"{name}\"");
        return found;
    }
}
