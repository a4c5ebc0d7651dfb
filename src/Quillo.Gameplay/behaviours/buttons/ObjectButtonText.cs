/*
 * Shows its on or off state through a picture and a label style, both applied in SetState, which
 * taps also go through. The picture and label are looked up only in the first frame, which then
 * applies onAwakeOn.
 */
namespace Quillo.Gameplay;

/// <summary>A button with a picture and a style of its label "txt" for each of its two states.</summary>
public class ObjectButtonText : ObjectButtonClass
{
    public FONT.FontType typeOn = FONT.FontType.BASE;
    public FONT.FontType typeOff = FONT.FontType.BASE;
    public string? buttonOn;
    public string? buttonOff;

    private SpriteTextureMap2D? button;
    private ObjectText? txt;
    private bool stateOn;

    public override bool GetState() => stateOn;

    public override void SetState(bool on)
    {
        stateOn = on;
        if (button is null || txt is null)
        {
            // With nothing to draw on before the first frame, the state is kept for OnFirstFrame
            // to apply.
            onAwakeOn = on;
            return;
        }

        if ((on ? buttonOn : buttonOff) is { } picture)
            button.setPictureName(Atlas.FrameName(picture));
        txt.setFontType(on ? typeOn : typeOff);
        txt.redraw();
    }

    public override void onTapAction()
    {
        SetState(!stateOn);
        onTap();
    }

    protected override void OnFirstFrame()
    {
        (button, txt) = (Obj.Get<SpriteTextureMap2D>(), Obj.Find("txt")?.Get<ObjectText>());
        SetState(onAwakeOn);
    }
}
