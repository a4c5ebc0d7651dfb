/*
 * Sends the object and its descendants flying as separate pieces, each launched along the line
 * from the burst's centre to its own place.
 */
namespace Quillo.Gameplay;

/// <summary>An explosion whose pieces are the object itself and everything under it.</summary>
public class ObjectExplosionChilds : ObjectExplosion
{
    protected override void explode(Vector3 pos)
    {
        if (Burst(pos) && explodeOnTap)
            Obj.Collider?.Enabled = false;
    }

    protected override void generatePieces(Vector3 srcPos)
    {
        var page = getParent();
        foreach (var piece in getChildList(Obj))
        {
            clearObject(piece);
            if (piece != page)
                piece.SetParent(page);
            Launch(piece, (piece.Position - srcPos).XY());
        }
    }

    /// <summary>
    /// Copied to a list first, since generatePieces reparents the pieces while it loops over them.
    /// </summary>
    private static List<SceneObject> getChildList(SceneObject obj) => [.. obj.SelfAndDescendants()];
}
