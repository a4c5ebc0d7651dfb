namespace Quillo.Engine;

/// <summary>The components and shorthand keys that scene files may use.</summary>
public sealed class SceneFormat(Func<string, Type?> findComponent, IReadOnlyDictionary<string, Func<DataNode, DataMap>> shorthands)
{
    /// <summary>The engine's components and those of the given types' assemblies and namespaces.</summary>
    public static Func<string, Type?> ComponentsBeside(params Type[] neighbours) => name =>
        neighbours.Append(typeof(Component)).Select(neighbour => neighbour.Assembly.GetType($"{neighbour.Namespace}.{name}"))
            .FirstOrDefault(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(Component)));

    /// <summary>Only what the engine has.</summary>
    public static SceneFormat Plain { get; } = new(ComponentsBeside(), new Dictionary<string, Func<DataNode, DataMap>>());

    /// <summary>For each shorthand key, what gives the keys that its value stands for.</summary>
    public IReadOnlyDictionary<string, Func<DataNode, DataMap>> Shorthands => shorthands;

    /// <summary>A key that begins with a capital names a component. A suffix, as in "ObjectFade.2", lets an object have two of a kind.</summary>
    internal static bool IsComponent(string key) => key is [>= 'A' and <= 'Z', ..];

    internal Type? FindComponent(string key) =>
        key.Split('.')[0] is var name && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? findComponent(name) : null;
}
