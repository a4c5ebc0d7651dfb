namespace Quillo.Gameplay;

/// <summary>The promotions' show history, at most one entry for each promotion.</summary>
public sealed class RecordAdsStates
{
    public List<RecordAdsState> states = [];

    public override string ToString() => string.Join("; ", states);
}
