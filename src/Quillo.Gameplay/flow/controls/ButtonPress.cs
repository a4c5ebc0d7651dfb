namespace Quillo.Gameplay;

/// <summary>A touch object that gives under a tap and springs back.</summary>
public class ButtonPress : TouchObject
{
    private const float Squash = 0.86f;
    private const float SpringTime = 0.3f;

    private Vector3? restScale;

    public override void onTapAction()
    {
        var rest = restScale ??= Obj.LocalScale;
        Obj.LocalScale = rest * new Vector3(Squash, Squash, 1);
        Obj.TweenScale(rest, SpringTime, Ease.OutBack, () => restScale = null);
    }
}
