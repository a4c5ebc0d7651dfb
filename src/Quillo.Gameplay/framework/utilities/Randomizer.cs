namespace Quillo.Gameplay;

/// <summary>A bag of integers drawn without repetition, which refills itself when it runs out.</summary>
public sealed class Randomizer
{
    private readonly List<int> array = [];
    private readonly int minValue;
    private readonly int maxValue;

    public Randomizer(int count) : this(0, count) { }

    /// <summary>From <paramref name="minValue"/> up to but not including <paramref name="maxValue"/>; else only 0.</summary>
    public Randomizer(int minValue, int maxValue)
    {
        (this.minValue, this.maxValue) = minValue < maxValue ? (minValue, maxValue) : (0, 1);
        Reset();
    }

    public int GetRandom()
    {
        var index = World.Current.Random.Range(0, array.Count);
        var value = array[index];
        array.RemoveAt(index);
        if (array.Count == 0)
            Reset();
        return value;
    }

    public void Reset()
    {
        array.Clear();
        for (var value = minValue; value < maxValue; value++)
            array.Add(value);
    }
}
