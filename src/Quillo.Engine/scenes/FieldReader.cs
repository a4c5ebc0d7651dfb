/*
 * Fills an object's members by reflection from parsed content: Fill finds the member for each key,
 * and Read turns the node into that member's type. Read tries four readers in turn, for plain
 * values, assets, references and composites; a null from one passes the type on to the next.
 * Composites come back to Read for their items and to Fill for records, so values nest as deep as
 * the types do. References resolve at once against live objects, so whatever a field names must
 * already be in a tree or be a template.
 */
using System.Collections;

namespace Quillo.Engine;

/// <summary>Turns values in a file into the fields of a component of <paramref name="owner"/>, one of the objects of that file.</summary>
internal sealed class FieldReader(ContentLibrary content, SceneObject owner, SceneObject[] fileRoots)
{
    public object Fill(object target, DataMap fields)
    {
        // Members that the map leaves out keep the value the target came with.
        foreach (var (name, value) in fields)
        {
            // Where a class hides a field of its base, its own comes first.
            var member = Array.Find(DataMember.Of(target.GetType()), member => member.Name == name)
                ?? throw value.Error($"{target.GetType().Name} has no field \"{name}\"");
            member.Set(target, Read(member.Type, value));
        }
        return target;
    }

    private object? Read(Type type, DataNode value)
    {
        // A null node is accepted for an int? or a reference type, but for a plain int it goes on
        // to AsInt. Unwrapping int? to int lets the exact type comparisons in the readers match.
        var underlying = Nullable.GetUnderlyingType(type);
        if (value.IsNull && (underlying is not null || !type.IsValueType))
            return null;
        type = underlying ?? type;
        return ReadPlain(type, value) ?? ReadAsset(type, value) ?? ReadReference(type, value) ?? ReadComposite(type, value)
            ?? throw value.Error($"a {type.Name} cannot be written in a file");
    }

    /// <summary>
    /// Flags may be given as a list, whose values are combined with OR: members worth 1 and 4 give
    /// 5, and an empty list gives 0.
    /// </summary>
    private static object? ReadPlain(Type type, DataNode value) => type switch
    {
        { IsEnum: true } when value is DataList flags && type.IsDefined(typeof(FlagsAttribute), inherit: false) =>
            Enum.ToObject(type, flags.Aggregate(0, (all, flag) => all | (int)flag.AsEnum(type))),
        { IsEnum: true } => value.AsEnum(type),
        _ when type == typeof(string) => value.AsText(),
        _ when type == typeof(bool) => value.AsBool(),
        _ when type == typeof(int) => value.AsInt(),
        _ when type == typeof(float) => value.AsFloat(),
        _ when type == typeof(Vector2) => value.AsVector2(),
        _ when type == typeof(Vector3) => value.AsVector3(),
        _ when type == typeof(Rect) => value.AsRect(),
        _ when type == typeof(Matrix4x4) => ReadMatrix(value),
        _ when type == typeof(Color) => value.AsColor(),
        _ => null,
    };

    /// <summary>A list of rows. What is left out is 0.</summary>
    private static Matrix4x4 ReadMatrix(DataNode value)
    {
        var rows = value.AsList().Select(row => row.AsList()).ToList();
        if (rows.Count > 4 || rows.Exists(row => row.Count > 4))
            throw value.Error("a matrix has four rows of four numbers at the most");

        // Starts from zeros and not from the identity, so the diagonal must be written too: [[2]]
        // sets M11 to 2 and leaves M22 at 0.
        Matrix4x4 matrix = default;
        for (var row = 0; row < rows.Count; row++)
        {
            for (var column = 0; column < rows[row].Count; column++)
                matrix[row, column] = rows[row][column].AsFloat();
        }
        return matrix;
    }

    /// <summary>
    /// Materials and textures go by the name of their atlas. A clip written in place as a map is
    /// read afresh for each field, while a named one is shared through the library.
    /// </summary>
    private object? ReadAsset(Type type, DataNode value) => type switch
    {
        _ when type == typeof(AudioClip) => Known(value, "sound", content.FindSound),
        _ when type == typeof(Material) => Known(value, "material", content.FindAtlas).Material,
        _ when type == typeof(Texture) => Known(value, "texture", content.FindAtlas).Texture,
        _ when type == typeof(Sprite) => ReadSprite(value),
        _ when type == typeof(AnimationClip) => value is DataMap ? ClipReader.Read(value.Source, value) : Known(value, "clip", content.FindClip),
        _ => null,
    };

    private object? ReadReference(Type type, DataNode value)
    {
        // A single call need not be written as a list; it is wrapped in one here.
        if (type == typeof(SceneEvent))
            return new SceneEvent([.. (value as DataList ?? value.List([value])).Select(ReadCall)]);
        if (!type.IsAssignableTo(typeof(Entity)))
            return null;

        var obj = FindObject(value, value.AsText());
        // The first component that is an instance of the type wins, so a field declared with a
        // base class accepts a derived component.
        return type == typeof(SceneObject)
            ? obj
            : obj.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw value.Error($"\"{obj.Name}\" has no {type.Name}");
    }

    private object? ReadComposite(Type type, DataNode value)
    {
        if (type.IsArray)
        {
            var items = value.AsList();
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(Read(type.GetElementType()!, items[i]), i);
            return array;
        }

        if (!type.IsGenericType)
            return DataMember.IsRecord(type) ? Fill(Activator.CreateInstance(type)!, value.AsMap()) : null;

        // The last type argument is the item type both for List<T> and for the values of
        // Dictionary<TKey, TValue>.
        var itemType = type.GetGenericArguments()[^1];
        // The declared type itself is created, so the field needs a concrete collection: an
        // interface such as IReadOnlyList<T> would throw here.
        switch (Activator.CreateInstance(type))
        {
            case IList list:
                foreach (var item in value.AsList())
                    list.Add(Read(itemType, item));
                return list;
            case IDictionary table:
                // Keys go in as strings, so the table's key type must accept a string.
                foreach (var (key, item) in value.AsMap())
                    table[key] = Read(itemType, item);
                return table;
            default:
                return null;
        }
    }

    /// <summary>A picture, or <c>{ picture, rect }</c> for a part of it, measured from its lower left corner.</summary>
    private Sprite ReadSprite(DataNode value)
    {
        if (value is not DataMap part)
            return Known(value, "picture", content.FindSprite);
        // The picture may itself be a part, and offsets then add up: a rect at (10, 10) within one
        // at (100, 0) starts at (110, 10).
        var whole = ReadSprite(part.Only("picture", "rect").Required("picture"));
        return whole.Piece(part.Required("rect").AsRect());
    }

    private SceneEvent.Call ReadCall(DataNode value)
    {
        // Exactly one dot is allowed, so neither the path nor an object's name in it can contain
        // one.
        if (value.AsText().Split('.') is not [var path, var name])
            throw value.Error("expected object.Method");
        foreach (var component in FindObject(value, path).Components)
        {
            // Matches public methods without parameters, inherited ones included; static ones are
            // passed over, and the first component that has the method takes the call.
            if (component.GetType().GetMethod(name, Type.EmptyTypes) is { IsStatic: false } method)
                return new SceneEvent.Call(component, method);
        }
        throw value.Error($"no component of \"{path}\" has a method {name}()");
    }

    private SceneObject FindObject(DataNode value, string path) =>
        Nearest(path) ?? owner.World.Templates.Find(path, content) ?? throw value.Error($"unknown object or template \"{path}\"");

    /// <summary>Searches the owner's tree, then its parent's and so on outwards, then the file's other trees.</summary>
    private SceneObject? Nearest(string path)
    {
        // "menu/list/item" splits into "menu" and "list/item": just the first name is searched for
        // at any depth, and Child follows the rest from there.
        var (first, rest) = path.Split('/', 2) is [var head, var tail] ? (head, tail) : (path, ".");
        List<SceneObject> scopes = [];
        for (var scope = owner; scope is not null; scope = scope.Parent)
            scopes.Add(scope);
        // The order of scopes makes the nearest match win. An object with the right name but
        // without the rest of the path is passed over, and the search goes on.
        return scopes.Concat(fileRoots).SelectMany(scope => scope.SelfAndDescendants())
            .Where(obj => obj.Name == first).Select(obj => obj.Child(rest)).FirstOrDefault(obj => obj is not null);
    }

    private static T Known<T>(DataNode name, string kind, Func<string, T?> find) where T : class =>
        find(name.AsText()) ?? throw name.Error($"unknown {kind} \"{name.AsText()}\"");
}
