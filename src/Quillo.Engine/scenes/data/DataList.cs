/*
 * Holds a list of nodes, copied on construction, so that a lazy source is read through at once and
 * only once.
 */
using System.Collections;

namespace Quillo.Engine;

public sealed class DataList(string file, int line, IEnumerable<DataNode> items) : DataNode(file, line), IReadOnlyList<DataNode>
{
    private readonly List<DataNode> items = [.. items];

    public int Count => items.Count;

    public DataNode this[int index] => items[index];

    public IEnumerator<DataNode> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
