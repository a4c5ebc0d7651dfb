/*
 * Compares the drawn size with the main camera's view each frame, and rebuilds the quad only where
 * they differ.
 */
namespace Quillo.Gameplay;

/// <summary>Keeps the sprite of its object as large as the screen.</summary>
public class Sprite2DFullScreen : ObjBase
{
    private Sprite2D? spr2D;
    private SpriteTextureMap2D? sprTex;

    protected override bool RunsWhileStopped => true;

    protected override void OnFirstFrame()
    {
        (spr2D, sprTex) = (Obj.Get<Sprite2D>(), Obj.Get<SpriteTextureMap2D>());
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (World.MainCamera?.View.Size is not { } full)
            return;
        if (spr2D is not null && Differs(spr2D.size, full))
            spr2D.setSize(full);
        // Here size is the picture's own, so the drawn size includes scale.
        if (sprTex is not null && Differs(sprTex.size * sprTex.scale, full))
            sprTex.setSize(full);
    }

    /// <summary>
    /// Squared, so the tolerance is 0.00001 units; it absorbs rounding from dividing by size.
    /// </summary>
    private static bool Differs(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) >= 1e-10f;
}
