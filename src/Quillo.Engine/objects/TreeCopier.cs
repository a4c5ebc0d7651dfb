/*
 * Copies in two passes, since data may refer to any object or component in the tree. CopyShape
 * first builds the new objects and empty components, and notes each original with its copy in
 * twins. Copy then fills the components through CopyData and CopyValue, which look references up
 * there. OnLoaded comes last, in a loop of its own, so each component finds the whole tree filled.
 */
using System.Collections;

namespace Quillo.Engine;

/// <summary>Copies a tree with its data. References into the tree are turned to the copy; callbacks are left behind.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Keyed by identity, so equal but separate records stay separate, and a record met twice is
    /// copied once.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy has not entered the world yet.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyShape(original);
        foreach (var (from, to) in copier.components)
        {
            copier.CopyData(from, to);
            // Components later in the list have no data yet at this point.
            to.OnCopiedFrom(from);
        }
        foreach (var (_, component) in copier.components)
            component.OnLoaded();
        return copy;
    }

    private SceneObject CopyShape(SceneObject original)
    {
        var copy = new SceneObject(original.World, original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            ActiveSelf = original.ActiveSelf,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        twins[original] = copy;

        // Children go first, so their components are filled and loaded before those of their
        // parent.
        foreach (var child in original.ChildList)
            copy.Adopt(CopyShape(child));
        foreach (var component in original.ComponentList)
        {
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
            twins[component] = twin;
            components.Add((component, twin));
        }
        return copy;
    }

    private object CopyData(object from, object to)
    {
        // Noted before the members are read, so a record that leads back to itself finds its copy
        // instead of recursing without end.
        twins[from] = to;
        foreach (var member in DataMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    /// <summary>
    /// The order matters: twins go before the copying arms, and arrays before IList, which they
    /// also implement. References inside a struct or a grid are not turned.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        Delegate or Tween or Routine => null,
        _ when twins.TryGetValue(value, out var twin) => twin,
        SceneEvent sceneEvent => sceneEvent.Retargeted(target => (Component)twins.GetValueOrDefault(target, target)),
        Array { Rank: 1 } array => CopyItems((IList)array.Clone()),
        Array grid => grid.Clone(),
        IList list => CopyItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary table => CopyTable(table),
        _ when DataMember.IsRecord(value.GetType()) => CopyData(value, Activator.CreateInstance(value.GetType())!),
        _ => value,
    };

    /// <summary>
    /// Overwrites the list it is given, so callers pass a fresh copy.
    /// </summary>
    private IList CopyItems(IList shallowCopy)
    {
        for (var i = 0; i < shallowCopy.Count; i++)
            shallowCopy[i] = CopyValue(shallowCopy[i]);
        return shallowCopy;
    }

    /// <summary>
    /// Only values are turned to the copy; keys stay the same objects.
    /// </summary>
    private IDictionary CopyTable(IDictionary table)
    {
        var copy = (IDictionary)Activator.CreateInstance(table.GetType())!;
        foreach (DictionaryEntry entry in table)
            copy[entry.Key] = CopyValue(entry.Value);
        return copy;
    }
}
