namespace Quillo.Gameplay;

/// <summary>A touch object whose taps go through several sounds, in turn or at random.</summary>
public class TouchObjectExtended : TouchObject
{
    public AudioClip[]? audioActions;
    public bool random;

    private int n;
    private int lastN = -1;
    private int count;

    public override void onTapAction()
    {
        if (audioActions is not { Length: > 0 })
            return;

        audioAction = audioActions[n % audioActions.Length];
        var next = random ? World.Random.Range(0, audioActions.Length) : incN(n);
        if (next == lastN && ++count > 1)
            (count, next) = (0, incN(next));
        n = lastN = next;
    }

    private int incN(int index) => (index + 1) % audioActions!.Length;
}
