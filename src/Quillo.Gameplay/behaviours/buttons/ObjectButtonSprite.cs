namespace Quillo.Gameplay;

/// <summary>A button whose states are pictures of its atlas. Its tap message followed by "-ON" or "-OFF" sets it from outside.</summary>
public class ObjectButtonSprite : TouchObject
{
    public string[] stateNames = ["off", "on"];
    public int stateNum;

    private SpriteTextureMap2D? spr;

    public bool isPressed() => stateNum > 0;

    public void setState(int n)
    {
        stateNum = n >= 0 && n < stateNames.Length ? n : 0;
        if (stateNames.Length > 0)
            spr?.setPictureName(Atlas.FrameName(stateNames[stateNum]));
    }

    public void updateState() => setState(stateNum + 1);

    public override void onTapAction()
    {
        if (Enabled)
            updateState();
    }

    public override void CatchMessage(string message)
    {
        if (message == onTapMessage + "-OFF")
            setState(0);
        else if (message == onTapMessage + "-ON")
            setState(1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        spr = Obj.Get<SpriteTextureMap2D>();
    }
}
