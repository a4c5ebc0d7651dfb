namespace Quillo.Gameplay;

/// <summary>A panel that slides out and back by turns.</summary>
public class ObjectMovingMenu : TouchObject
{
    public AudioClip? audioFront;
    public AudioClip? audioBack;

    /// <summary>The slide, from home.</summary>
    public Vector3 moveTo = new(0, -500, 0);

    public float moveTime = 1;
    public string? onMoveToMessage;
    public string? onMoveBackMessage;
    public bool startOnAwake;
    public string? messageToStart;
    public string? messageToFront;
    public string? messageToBack;

    private Vector3 basePos;

    // 1 while out or on the way there, -1 on the way back, 0 at home.
    private float dir;

    /// <summary>Comes first in the first frame, for panels that have something to set up.</summary>
    public virtual void Init() { }

    public void moveFront()
    {
        dir = 1;
        MoveTo(basePos + moveTo, onMoveTo);
        playAudio(audioFront);
    }

    public void moveBack()
    {
        dir = -1;
        MoveTo(basePos, onMoveBack);
        playAudio(audioBack);
    }

    public void MoveTo(Vector3 pos, Action? onCompleteAction) => Obj.TweenLocalPosition(pos, moveTime, onComplete: onCompleteAction);

    public void onMoveTo() => SendMessage(onMoveToMessage);

    public void onMoveBack()
    {
        dir = 0;
        SendMessage(onMoveBackMessage);
    }

    public override void onTapAction()
    {
        if (dir > 0)
            moveBack();
        else
            moveFront();
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            activateOnTap();
        if (message == messageToFront)
            moveFront();
        if (message == messageToBack)
            moveBack();
    }

    protected override void OnFirstFrame()
    {
        Init();
        basePos = Obj.LocalPosition;
        if (startOnAwake)
            moveFront();
    }
}
