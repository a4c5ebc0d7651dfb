namespace Quillo.Engine;

/// <summary>Advances all of a world's tweens, and only then runs the completions.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private readonly List<Tween> completed = [];

    // A tween started by a completion takes over the rest of that frame, so that a chain of them keeps its pace.
    private float headStart;

    public List<Tween> All => tweens;

    public Tween Start(Tween tween)
    {
        foreach (var other in tweens)
        {
            if (other.Target == tween.Target && other.Kind == tween.Kind && !other.HasArrived)
                other.IsCancelled = true;
        }
        tween.GiveHeadStart(headStart);
        tweens.Add(tween);
        return tween;
    }

    public void Advance()
    {
        foreach (var tween in tweens)
        {
            if (tween.Advance())
                completed.Add(tween);
        }

        foreach (var tween in completed)
        {
            headStart = tween.Overrun;
            if (!tween.IsCancelled && tween.OnComplete is { } onComplete)
                Guard.Run(onComplete);
        }

        headStart = 0;
        completed.Clear();
        tweens.RemoveAll(static tween => tween.HasArrived || tween.IsCancelled);
    }
}
