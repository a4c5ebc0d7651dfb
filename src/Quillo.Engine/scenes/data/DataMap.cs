/*
 * Keeps entries as a list rather than a dictionary, so that file order survives and lookups go
 * from the front. With and Without return new maps at the same source place and leave this one as
 * it was.
 */
using System.Collections;

namespace Quillo.Engine;

/// <summary>Keys with values, in the order of the file.</summary>
public sealed class DataMap(string file, int line, IEnumerable<(string Key, DataNode Value)> entries)
    : DataNode(file, line), IEnumerable<(string Key, DataNode Value)>
{
    private readonly List<(string Key, DataNode Value)> entries = [.. entries];

    /// <summary>
    /// Null means that the key is absent; a key written with a null value gives a DataScalar whose
    /// IsNull is true.
    /// </summary>
    public DataNode? this[string key] => entries.Find(entry => entry.Key == key).Value;

    public DataNode Required(string key) => this[key] ?? throw Error($"\"{key}\" is missing");

    /// <summary>Refuses any other key.</summary>
    public DataMap Only(params string[] keys) =>
        entries.Find(entry => !keys.Contains(entry.Key)) is ({ } key, var value) ? throw value.Error($"unknown key \"{key}\"") : this;

    /// <summary>
    /// A known key keeps its place in the order; a new one goes last.
    /// </summary>
    public DataMap With(string key, DataNode value) =>
        Map(this[key] is null ? [.. entries, (key, value)] : entries.ConvertAll(entry => entry.Key == key ? (key, value) : entry));

    public DataMap Without(string key) => Map(entries.FindAll(entry => entry.Key != key));

    public IEnumerator<(string Key, DataNode Value)> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
