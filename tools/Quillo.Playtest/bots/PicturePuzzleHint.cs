namespace Quillo.Playtest;

/// <summary>The finger that a cut picture shows at its start: a child watches it show the move once, then touches it away.</summary>
public sealed class PicturePuzzleHint
{
    private float? shownSince;

    /// <summary>Watches or touches the finger if it is there, and tells whether the pieces are free to play with.</summary>
    public bool TrySendAway(Game level, Child child)
    {
        if (level.Obj.Find("HELP-PUZZLE") is not { } hint)
            return true;

        shownSince ??= level.Now;
        var demonstration = hint.Get<ClipPlayer>()?.Clip?.Length ?? 0;
        if (level.Now - shownSince < demonstration)
        {
            child.Wait(demonstration - (level.Now - shownSince.Value));
            return false;
        }
        child.Tap(hint.Find("finger-pic")!);
        child.WaitUntil(() => hint.IsDestroyed, limit: 2);
        return false;
    }
}
