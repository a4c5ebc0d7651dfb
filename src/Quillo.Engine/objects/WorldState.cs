namespace Quillo.Engine;

/// <summary>One instance of each type that is asked for, found by index rather than by hashing.</summary>
internal sealed class WorldState
{
    private static int slotCount;

    private object?[] slots = [];

    public T Get<T>() where T : class, new()
    {
        var index = Slot<T>.Index;
        if (index < slots.Length && slots[index] is T known)
            return known;

        // The constructor may ask for other state, so the array grows only after it has run.
        var made = new T();
        if (index >= slots.Length)
            Array.Resize(ref slots, index + 16);
        slots[index] = made;
        return made;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
