namespace Quillo.Gameplay;

/// <summary>An explosion whose pieces are new sprites of numbered pictures from the object's atlas.</summary>
public class ObjectExplosionSprite : ObjectExplosion
{
    /// <summary>Hides the object at once, and removes it when its sound has ended.</summary>
    public bool killOnExplode = true;

    /// <summary>What the pictures are called, before their number.</summary>
    public string? pieceName;

    public int pieceNFrom = 1;

    /// <summary>The last number of pictures taken in order. Numbers drawn at random stay below it.</summary>
    public int pieceNTo = 2;

    public int pieceNumber = 20;
    public float pieceScale = 1;
    public bool piecesMixed = true;
    public Vector3 epicenter;

    /// <summary>The pieces start together, and each flies the way that its picture lies from its pivot.</summary>
    public bool startFromCenter;

    protected override void explode(Vector3 pos)
    {
        if (!Burst(pos) || !killOnExplode)
            return;
        toKill = true;
        Obj.Visual?.Enabled = false;
        Obj.Collider?.Enabled = false;
    }

    protected override void generatePieces(Vector3 srcPos)
    {
        for (var count = 0; count < pieceNumber; count++)
        {
            var piece = getPiece(piecesMixed && !startFromCenter ? -1 : count + pieceNFrom);
            piece.Name += count;
            piece.Position = srcPos + epicenter;
            piece.LocalScale = Obj.LocalScale * pieceScale;
            Launch(piece, startFromCenter ? getSprVector(piece).XY() : Scatter(piece));
        }
    }

    /// <summary>Moves a piece a little way out, gives it a size and a turn of its own, and tells which way it went.</summary>
    private Vector2 Scatter(SceneObject piece)
    {
        var random = World.Random;
        var direction = new Vector2(random.RangeInclusive(-100, 99), random.RangeInclusive(-100, 99)).Normalized();
        piece.Position += direction.AtZ() * random.RangeInclusive(5, 39);
        piece.LocalScale *= random.Range(0.5f, 1);
        if (spin == SpinType.ROTATE)
            piece.LocalAngle = random.Range(0f, 360f);
        return direction;
    }

    private SceneObject getPiece(int id)
    {
        var number = id >= 0 && id <= pieceNTo ? id : World.Random.Range(pieceNFrom, pieceNTo);
        var piece = new SceneObject($"{Obj.Name} piece", getParent());
        piece.Add(new MeshVisual { Material = Material });

        var sprite = piece.Add<SpriteTextureMap2D>();
        sprite.setPictureName(pieceNFrom < 0 || pieceNTo < 0 ? $"{pieceName}.png" : $"{pieceName}{number}.png");
        sprite.ZeroOffset = sprite.getOffset();
        sprite.Redraw();

        if (collidablePieces)
        {
            piece.Add<SphereCollider>();
            piece.Add<Body>();
        }
        return piece;
    }

    private static Vector3 getSprVector(SceneObject piece) => piece.Get<SpriteTextureMap2D>()?.getOffset().AtZ() ?? default;
}
