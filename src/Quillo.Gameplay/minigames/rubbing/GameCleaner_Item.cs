namespace Quillo.Gameplay;

/// <summary>A dirty spot that fades as a finger rubs over it, by the length of the rubbing.</summary>
public class GameCleaner_Item : TouchObject
{
    public AudioClip[]? audioActions;
    public Action? onCompleteAction;
    public float finishAlpha;
    public float releaseChildrenHeight;

    /// <summary>Rubbing so far, in screen pixels.</summary>
    public float s;

    /// <summary>Rubbing that cleans the spot: its larger side.</summary>
    public float sMax;

    private const float ReleaseTime = 0.5f;

    private AudioClipSet? audioClipSet;

    public bool IsClean => sMax > 0 && s >= sMax;

    protected override void OnFirstFrame()
    {
        audioClipSet = new AudioClipSet { audioClips = audioActions, objBase = this };
        var box = Obj.Get<BoxCollider>() ?? Obj.Add<BoxCollider>();
        sMax = Math.Max(box.Size.X, box.Size.Y);
    }

    public override void onSlideAction(Vector2 delta)
    {
        if (s >= sMax)
            return;
        audioClipSet?.Play();
        s += delta.Length();
        var alpha = Math.Max(0, 1 - s * (1 - finishAlpha) / sMax);
        setAlphaThis(alpha);
        if (s >= sMax || alpha <= finishAlpha)
            onComplete();
    }

    /// <summary>Makes the spot dirty again.</summary>
    public void Reset()
    {
        s = 0;
        setAlphaThis(1);
    }

    /// <summary>Children that float away when the spot is clean keep their colour until then.</summary>
    public void setAlphaThis(float alpha)
    {
        if (releaseChildrenHeight == 0)
            SetAlpha(alpha);
        else if (Obj.Visual is { } visual)
            visual.Alpha = alpha;
    }

    public void onComplete()
    {
        s = Math.Max(s, sMax);
        if (releaseChildrenHeight != 0)
            ReleaseChildren();
        setAlphaThis(0);
        onCompleteAction?.Invoke();
    }

    private void ReleaseChildren()
    {
        foreach (var child in Obj.Children.ToArray())
        {
            child.Position = child.Position with { Z = 0 };
            child.TweenPosition(child.Position + new Vector3(0, releaseChildrenHeight, 0), ReleaseTime, Ease.Linear);
            child.TweenAlpha(0, ReleaseTime);
        }
    }
}
