using System.Collections.Concurrent;
using System.Reflection;

namespace Quillo.Engine;

/// <summary>A field or property that scene files set and copies take.</summary>
internal sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, DataMember[]> Known = new();

    public static DataMember[] Of(Type type) => Known.GetOrAdd(type, Discover);

    /// <summary>A plain class that is data through and through, as opposed to an asset or a part of the world.</summary>
    public static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAssignableTo(typeof(Entity)) && type.GetConstructor(Type.EmptyTypes) is not null && Of(type).Length > 0;

    private static DataMember[] Discover(Type type) =>
    [
        .. from field in type.GetFields(BindingFlags.Public | BindingFlags.Instance)
           where !field.IsInitOnly && !field.FieldType.IsAssignableTo(typeof(Delegate))
           select new DataMember(field.Name, field.FieldType, field.GetValue, field.SetValue),
        .. from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
           where property.IsDefined(typeof(DataAttribute))
           select new DataMember(CamelCase(property.Name), property.PropertyType, property.GetValue, property.SetValue),
    ];

    private static string CamelCase(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
