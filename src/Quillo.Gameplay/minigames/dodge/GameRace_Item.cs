namespace Quillo.Gameplay;

/// <summary>An obstacle of the race: it grows out of the distance, rushes down the screen and is judged as it passes the racer.</summary>
public class GameRace_Item : ObjBase
{
    public Action<int>? onCompleteAction;

    /// <summary>Seconds from the horizon to the bottom of the screen.</summary>
    public float goTime = 5;

    public SceneObject? racer;
    public bool yCheckDone;
    public float startTime = -1;
    public Vector3 posTo;
    public Ease easeType = Ease.InExpo;

    public void Init(float speed, SceneObject? racer, Action<int> onCompleteAction)
    {
        (this.racer, this.onCompleteAction) = (racer, onCompleteAction);
        goTime = Math.Abs(TouchObject.screenToWorldY(-World.Screen.Height / 2f)) / Math.Max(speed, 1e-3f);
    }

    /// <summary>The end of its travel: it is judged now if it has not been, and goes.</summary>
    public void onComplete()
    {
        if (!yCheckDone && racer.IsAlive())
            Judge();
        yCheckDone = true;
        Delete();
    }

    protected override void OnFirstFrame()
    {
        SetAlpha(0);
        Obj.LocalScale = Vector3.Zero;
        Obj.TweenAlpha(1, goTime / 2);
        posTo = new Vector3(10 * Obj.LocalPosition.X, -HalfHeight, Obj.LocalPosition.Z);
        Obj.TweenLocalPosition(posTo, goTime, easeType);
        Obj.TweenScale(Vector3.One, goTime, easeType, onComplete);
        startTime = Now;
    }

    protected override void OnFrame()
    {
        if (yCheckDone || !racer.IsAlive() || Obj.LocalPosition.Y > racer.LocalPosition.Y)
            return;

        posTo.Z = racer.LocalPosition.Z - 5;
        var left = goTime - (Now - startTime);
        if (left > 0)
        {
            Obj.LocalPosition = Obj.LocalPosition with { Z = posTo.Z };
            Obj.TweenLocalPosition(posTo, left, Ease.Linear);
            Obj.TweenScale(Vector3.One, left, Ease.Linear, onComplete);
            Obj.TweenAlpha(0, left);
        }
        Judge();
    }

    private static float HalfHeight => Math.Abs(TouchObject.screenToWorldY(-World.Current.Screen.Height / 2f));

    private void Judge()
    {
        yCheckDone = true;
        onCompleteAction?.Invoke(Obj.Id);
    }
}
