/*
 * Builds an object's full description by laying its own keys over those of its template, which has
 * been expanded in the same way. Expand picks the base and Override applies the keys by kind, with
 * children, tiles and templates leading back into Expand. The stack of templates in use is shared
 * through that recursion, so FindTemplate must be handed this same expander for a cycle to be
 * noticed.
 */
namespace Quillo.Engine;

/// <summary>Spells out an object's description: its template merged in, shorthands replaced, tiles listed as children.</summary>
internal sealed class ObjectExpander(ContentLibrary content)
{
    private readonly Stack<string> templatesInUse = [];

    public DataList ExpandAll(DataNode objects) => objects.List(objects.AsList().Select(obj => Expand(obj.AsMap())));

    public DataMap Expand(DataMap obj) => Override(obj["use"] is { } name ? Template(name) : obj.Map(), obj.Without("use"));

    private DataMap Template(DataNode name)
    {
        // Checked before the push: if a uses b and b uses a, the second a is found on the stack
        // and reported instead of recursing without end.
        if (templatesInUse.Contains(name.AsText()))
            throw name.Error($"the template \"{name.AsText()}\" uses itself");
        templatesInUse.Push(name.AsText());
        var template = content.FindTemplate(name.AsText(), this) ?? throw name.Error($"unknown template \"{name.AsText()}\"");
        templatesInUse.Pop();
        return template;
    }

    private DataMap Override(DataMap obj, DataMap changes)
    {
        // Shorthands go first, so that the components after them find the picture there, and can override its fields.
        foreach (var (key, value) in changes.OrderBy(entry => !content.Format.Shorthands.ContainsKey(entry.Key)))
        {
            // Children are added to the inherited ones, a plain key replaces its old value, and a
            // component merges field by field or is removed by "none". The sort is stable, so
            // "with" reaches just the children added by the template, by shorthands or by keys
            // written before it.
            obj = key switch
            {
                "children" => AddChildren(obj, ExpandAll(value)),
                "tiles" => AddChildren(obj, TileGrid.Cut(value.AsMap(), content, Expand)),
                "with" => value.AsMap().Aggregate(obj, OverrideDescendant),
                _ when content.Format.Shorthands.TryGetValue(key, out var spellOut) => Override(obj, spellOut(value)),
                _ when !SceneFormat.IsComponent(key) => obj.With(key, value),
                _ when value is DataScalar { Text: "none" } => obj.Without(key),
                _ => obj.With(key, MergeFields(obj[key], value.AsMap())),
            };
        }
        return obj;
    }

    /// <summary>
    /// Inherited { a: 1, b: 2 } with { b: 3 } gives { a: 1, b: 3 }; a field's value is replaced
    /// whole, not merged deeper.
    /// </summary>
    private static DataMap MergeFields(DataNode? inherited, DataMap fields) =>
        fields.Aggregate(fields.Map(inherited?.AsMap() ?? fields.Map()), (merged, field) => merged.With(field.Key, field.Value));

    private static DataMap AddChildren(DataMap obj, IEnumerable<DataNode> children) =>
        obj.With("children", obj.List([.. obj["children"]?.AsList() ?? obj.List([]), .. children]));

    private DataMap OverrideDescendant(DataMap obj, (string Path, DataNode Changes) entry) =>
        TryOverride(obj, entry.Path.Split('/'), entry.Changes.AsMap(), anyDepth: true)
        ?? throw entry.Changes.Error($"there is no \"{entry.Path}\" to override");

    /// <summary>The object with its first descendant at that path changed, or null if it has none. The path may begin at any depth.</summary>
    private DataMap? TryOverride(DataMap obj, string[] path, DataMap changes, bool anyDepth)
    {
        List<DataNode> children = [.. obj["children"]?.AsList() ?? obj.List([])];
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].AsMap();
            var changed = child["name"]?.AsText() != path[0] ? null
                : path.Length == 1 ? Override(child, changes)
                : TryOverride(child, path[1..], changes, anyDepth: false);
            // Reached when the path does not fit from this child. Once the first name has matched,
            // the other names must follow directly: "row/icon" finds a row at any depth, but just
            // an icon that is its own child.
            changed ??= anyDepth ? TryOverride(child, path, changes, anyDepth) : null;
            if (changed is null)
                continue;
            children[i] = changed;
            return obj.With("children", obj.List(children));
        }
        return null;
    }
}
