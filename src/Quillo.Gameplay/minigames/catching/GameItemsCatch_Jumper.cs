namespace Quillo.Gameplay;

/// <summary>Steps its object left or right, one step at a time and within a range, at the step buttons or the arrow keys.</summary>
public class GameItemsCatch_Jumper : ObjBase
{
    /// <summary>One is played at each step.</summary>
    public AudioClip[] onActionAudios = [];

    public Vector3 dv = new(100, 0, 0);

    /// <summary>Where the object may step to; a side of no length sets no limit that way.</summary>
    public Rect range = new(-512, -384, 1024, 768);

    /// <summary>Seconds that a step takes.</summary>
    public float time = 1;

    /// <summary>Mirror the object when it turns round.</summary>
    public bool toFlip;

    public string buttonLeft = "button-left";
    public string buttonRight = "button-right";
    public ClipPlayer? anime;
    public bool isMoving;

    private ClipBag? rndAudio;

    /// <summary>Steps there, unless a step is under way or the place lies out of range.</summary>
    public void goTo(Vector3 pos)
    {
        if (isMoving || !Within(pos.X, range.X, range.Width) || !Within(pos.Y, range.Y, range.Height))
            return;

        isMoving = true;
        Obj.TweenLocalPosition(pos, time, Ease.Linear, goToComplete);
        if (anime?.Clip is { } clip)
            PlayAnimation(anime, clip, time);
        rndAudio?.PlayOn(this);
    }

    public void goToComplete() => isMoving = false;

    public void onLeft()
    {
        if (toFlip && !isFlipped)
            flip();
        goTo(Obj.LocalPosition - dv);
    }

    public void onRight()
    {
        if (toFlip && isFlipped)
            flip();
        goTo(Obj.LocalPosition + dv);
    }

    protected override void OnFirstFrame()
    {
        rndAudio = new ClipBag(onActionAudios);
        anime = Obj.Get<ClipPlayer>();
        Menu.attachTapAction(OwningPage, buttonLeft, onLeft);
        Menu.attachTapAction(OwningPage, buttonRight, onRight);
    }

    protected override void OnFrame()
    {
        // Keys go to whatever menu is open.
        if (Game.pauseCount > 0)
            return;
        if (World.Input.WasPressed(Key.Left))
            onLeft();
        if (World.Input.WasPressed(Key.Right))
            onRight();
    }

    private static bool Within(float value, float from, float length) => length == 0 || (value >= from && value <= from + length);
}
