namespace Quillo.Gameplay;

/// <summary>A shower: on a tap, the pictures of its children fade in and out while the object's clip loops.</summary>
public class ObjectRain : TouchObject
{
    /// <summary>The seconds of a shower. The drops are seen in the first half of them.</summary>
    public float rainTime = 4;

    public float animationSpeedRate = 1;
    public string? messageToStart;
    public string? onFinishMessage;
    public bool killOnFinish = true;

    private ObjectAnimator? animator;
    private SpriteTextureMap2D[] sprs = [];
    private float startTime = -1;
    private bool killThis;

    private bool AnimatorHearsFirst => Obj.Components.First(component => component == this || component == animator) == animator;

    /// <summary>Starts the shower's time. The clip is started by the animator, which answers the same tap or a message of its own.</summary>
    public void Go()
    {
        startTime = Now;
        var hasJustStarted = animator is { activated: true } && AnimatorHearsFirst;
        StopAnimator(loopNextTime: true);
        if (hasJustStarted)
            animator!.startPlay();
    }

    public override void onTapAction() => Go();

    public override void Update_This()
    {
        if (startTime >= 0)
            Pour(Now - startTime);
        if (killThis)
            Delete();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            activateOnTap();
    }

    protected override void OnFirstFrame()
    {
        animator = Obj.GetOrAdd<ObjectAnimator>();
        animator.speedRate *= animationSpeedRate;
        StopAnimator(loopNextTime: false);
        sprs = [.. Obj.Children.Select(child => child.Get<SpriteTextureMap2D>()).OfType<SpriteTextureMap2D>()];
        ShowDrops(0);
    }

    private void Pour(float t)
    {
        if (t <= rainTime && rainTime > 0)
        {
            ShowDrops(Math.Clamp(2 * float.SinPi(2 * t / rainTime), 0, 1));
            return;
        }

        // The shower tells of its end first; the clip that stops after it may tell of its own.
        SendMessage(onFinishMessage);
        if (IsDestroyed)
            return;
        startTime = -1;
        StopAnimator(loopNextTime: false);
        killThis = killOnFinish;
    }

    private void ShowDrops(float alpha)
    {
        foreach (var sprite in sprs)
            sprite.setAlpha(alpha);
    }

    private void StopAnimator(bool loopNextTime)
    {
        animator?.isLoop = loopNextTime;
        animator?.stopPlay();
    }
}
