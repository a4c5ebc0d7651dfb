using System.Collections;
using System.Reflection;

namespace Quillo.Gameplay;

/// <summary>How the stores see a type: as a list of items, or as a record of public fields.</summary>
internal static class RecordShape
{
    public static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        var own = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        return type.BaseType is { } parent && parent != typeof(object) ? FieldsOf(parent).Concat(own) : own;
    }

    /// <summary>Null unless the type is an array or a list.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();

    public static object NewRecord(Type type) => Activator.CreateInstance(type)!;

    public static IList NewList(Type type, List<object?> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        var list = (IList)NewRecord(type);
        foreach (var item in items)
            list.Add(item);
        return list;
    }
}
