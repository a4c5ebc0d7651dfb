namespace Quillo.Gameplay;

/// <summary>Steps an image, or else the object's own sprite visual, through sprites over and over, resting on the first.</summary>
public class AnimatedSpriteRenderer : Component
{
    public UiImage? image;
    public Sprite[] caders = [];
    public bool startOnAwake = true;

    /// <summary>After the last frame it jumps to the first, instead of going back.</summary>
    public bool oneWay;

    public float caderDelay = 0.04f;
    public float lastCaderDelay = 0.08f;

    /// <summary>Seconds on the first frame.</summary>
    public float delay = 2;

    private int n;
    private int dir;
    private float stepTime;

    private int Last => caders.Length - 1;

    public void Play()
    {
        if (dir == 0)
            dir = 1;
        ShowFrame();
        stepTime = Now + (n == 0 ? delay : n == Last && dir > 0 ? lastCaderDelay : caderDelay);
    }

    public void Stop() => dir = 0;

    public void Reset()
    {
        (n, dir) = (0, 0);
        ShowFrame();
    }

    protected override void OnFirstFrame()
    {
        if (startOnAwake)
            Play();
    }

    protected override void OnFrame()
    {
        if (dir == 0 || Now < stepTime)
            return;

        n += dir;
        if (n > Last)
            (n, dir) = (oneWay ? 0 : Last, -1);
        if (n <= 0)
            (n, dir) = (0, 1);
        Play();
    }

    private void ShowFrame()
    {
        if (n > Last)
            return;
        if (image.IsAlive())
            image.Sprite = caders[n];
        else
            Obj.Get<SpriteVisual>()?.Sprite = caders[n];
    }
}
