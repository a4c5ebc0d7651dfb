namespace Quillo.Playtest;

/// <summary>How an attempt at a level ended.</summary>
public sealed record Outcome(string Scene, int Stars, float Seconds)
{
    public bool Won => Stars > 0;

    public override string ToString() => $"{Scene} {(Won ? "won" : "lost")} stars={Stars} seconds={Seconds:0.0}";
}
