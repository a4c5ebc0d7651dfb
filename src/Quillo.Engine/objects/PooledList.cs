namespace Quillo.Engine;

/// <summary>A borrowed list, for passes during which game code may change the original or start the same pass again.</summary>
internal readonly struct PooledList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private PooledList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static PooledList<T> Empty() => new((spare ??= []).TryPop(out var list) ? list : []);

    public static PooledList<T> CopyOf(List<T> source)
    {
        var copy = Empty();
        copy.Items.AddRange(source);
        return copy;
    }

    public void Dispose()
    {
        Items.Clear();
        spare!.Push(Items);
    }
}
