namespace Quillo.Gameplay;

/// <summary>Keeps a sprite as wide or as high as the screen. An object without one is scaled as the screen is to the design.</summary>
public class ObjectFitToScreen : ObjBase
{
    /// <summary>A sprite that is within this many units of its size is not rebuilt.</summary>
    private const float Tolerance = 0.01f;

    public bool fitX = true;
    public bool fitY = true;

    /// <summary>What is fitted on one axis is used for the other too.</summary>
    public bool proportional;

    private Action? onResize;
    private Sprite2D? spr;
    private SpriteTextureMap2D? sprTex;
    private Vector3 scale;

    protected override bool RunsWhileStopped => true;

    public void onResizeSprite2D()
    {
        if (spr is not null && Fitted(spr.size, ScreenExtent.Size) is var size && size != spr.size)
            spr.setSize(size);
    }

    public void onResizeSpriteTextureMap()
    {
        if (sprTex is not { size: { X: not 0, Y: not 0 } })
            return;
        var size = Fitted(sprTex.size, ScreenExtent.Size);
        if (Vector2.Distance(size, sprTex.size * sprTex.scale) > Tolerance)
            sprTex.setSize(size);
    }

    public void onResizeObj()
    {
        var design = new Vector2(Camera2D.targetWidth, Camera2D.targetHeight);
        Obj.LocalScale = scale * Fitted(Vector2.One, ScreenExtent.Size / design).AtZ(1);
    }

    protected override void OnFirstFrame()
    {
        (spr, sprTex, scale) = (Obj.Get<Sprite2D>(), Obj.Get<SpriteTextureMap2D>(), Obj.LocalScale);
        onResize = spr is not null ? onResizeSprite2D : sprTex is not null ? onResizeSpriteTextureMap : onResizeObj;
        onResize();
    }

    protected override void OnFrame() => onResize?.Invoke();

    private Vector2 Fitted(Vector2 own, Vector2 screen)
    {
        if (proportional && (fitX || fitY))
            return new Vector2(fitY ? screen.Y : screen.X);
        return new Vector2(fitX ? screen.X : own.X, fitY ? screen.Y : own.Y);
    }
}
