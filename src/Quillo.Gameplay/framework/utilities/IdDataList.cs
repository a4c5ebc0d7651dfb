namespace Quillo.Gameplay;

/// <summary>A set of ids, each with a time. An empty set has no array.</summary>
public sealed class IdDataList
{
    private IdData[]? list;

    public void Add(int id, float time)
    {
        if (GetIndex(id) < 0)
            list = [.. list ?? [], new IdData(id, time)];
    }

    public void Add(IdData[]? idds)
    {
        if (list is null)
        {
            list = NoneIfEmpty(idds);
            return;
        }

        foreach (var (id, time) in idds ?? [])
            Add(id, time);
    }

    public void Remove(int id) => Keep(data => data.id != id);

    public void Remove(IdData[]? idds)
    {
        foreach (var data in idds ?? [])
            Remove(data.id);
    }

    /// <summary>Removes the records from before that time.</summary>
    public void RemoveAtTime(float time) => Keep(data => data.time >= time);

    /// <summary>Those of the records whose ids are not in the set.</summary>
    public IdData[]? Compare(IdData[]? idds) =>
        list is null || idds is null ? idds : NoneIfEmpty(Array.FindAll(idds, data => GetIndex(data.id) < 0));

    public int GetIndex(int id) => Array.FindIndex(list ?? [], data => data.id == id);

    public float GetTime(int id) => GetIndex(id) is >= 0 and var index ? list![index].time : -1;

    public IdData[]? GetList() => list;

    public int Count() => list?.Length ?? 0;

    public void Clear() => list = null;

    private static IdData[]? NoneIfEmpty(IdData[]? idds) => idds is [] ? null : idds;

    private void Keep(Predicate<IdData> isKept) => list = NoneIfEmpty(Array.FindAll(list ?? [], isKept));
}
