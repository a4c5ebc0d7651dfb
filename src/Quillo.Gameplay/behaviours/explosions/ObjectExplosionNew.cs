/*
 * Bursts an object into a set of pieces that is built once and kept in childs. A burst sets
 * activated, which blocks further ones, and generatePieces moves the pieces out of the object and
 * launches them. With destroyOnExplode off, each piece reports to onPieceFinish when its fall
 * ends, and the last one brings on restoreExplosion, which stows the pieces and clears activated.
 * With it on, they are deleted as they finish and activated stays set.
 */
namespace Quillo.Gameplay;

/// <summary>An explosion with a fixed set of pieces, its children, which can come back hidden for the next time.</summary>
public class ObjectExplosionNew : ObjectExplosion
{
    /// <summary>Pictures for the pieces that the children fall short by. With none, children are copied.</summary>
    public string[]? pieceNames;

    public int pieceCount = -1;
    public bool hideOnAwake;

    /// <summary>Otherwise the pieces come back, and it can explode again.</summary>
    public bool destroyOnExplode = true;

    /// <summary>
    /// Launched pieces are no longer children of the object, so this array is what finds them
    /// again.
    /// </summary>
    private SceneObject[]? childs;
    private bool activated;
    private int completeCount;

    private SceneObject[] Pieces => childs ??= initChilds();

    protected override void Init()
    {
        childs ??= initChilds();
        // A burst that came before Init has already shown the object, and hiding it here would
        // undo that.
        if (hideOnAwake && !activated)
            Obj.ActiveSelf = false;
    }

    protected override void explode(Vector3 pos)
    {
        if (activated || !Burst(pos))
            return;
        activated = true;
        if (hideOnAwake)
            Obj.ActiveSelf = true;
        if (explodeOnTap)
            Obj.Collider?.Enabled = false;
    }

    protected override void generatePieces(Vector3 srcPos)
    {
        var page = getParent();
        foreach (var piece in Pieces.Where(piece => piece.IsAlive()))
        {
            piece.LocalPosition = Vector3.Zero;
            // The fall behaviour is kept so that a piece that comes back can be launched with it
            // again.
            clearObject(piece, keep: piece.Get<ObjectFallSimple>());
            piece.SetParent(page);
            piece.ActiveSelf = true;

            var fall = Launch(piece, (piece.Position - srcPos).XY());
            fall.killOnFinish = destroyOnExplode;
            if (!destroyOnExplode)
                fall.onKillAction = onPieceFinish;
            // A reused fall still has its old start time and is marked finished. Without this
            // restart gravity would count from the earlier launch, and the piece would never
            // report its end again.
            fall.StartFall();
        }
    }

    protected override void onExplodeComplete()
    {
        Log.Info($"{Obj.Name} complete");
        toKill = false;
    }

    private SceneObject[] initChilds()
    {
        SceneObject[] own = [.. Obj.Children];
        // With 3 children, a pieceCount of 8 leaves 5 to make; the default of -1 gives a negative
        // number, so the children are used as they are.
        var missing = pieceCount - own.Length;
        if (missing <= 0)
            return own;
        return [.. own, .. pieceNames is { Length: > 0 } ? createChilds(pieceNames, missing) : dublicateChilds(missing)];
    }

    private SceneObject[] createChilds(string[] names, int count)
    {
        var bag = new Randomizer(names.Length);
        var made = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var name = names[bag.GetRandom()];
            made[i] = ResourceManager.createSprite(Material, name, $"{name}-{i}");
            Stow(made[i]);
        }
        return made;
    }

    private SceneObject[] dublicateChilds(int count)
    {
        if (Obj.Children.Count == 0)
        {
            Log.Error($"{Obj} has neither children nor pieceNames to make pieces of");
            return [];
        }

        var bag = new Randomizer(Obj.Children.Count);
        var made = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            made[i] = Obj.Children[bag.GetRandom()].Copy(Obj);
            made[i].Name += i;
            RedrawSprite(made[i]);
        }
        return made;
    }

    private SceneObject? getChild(int id) => findObjectById(Pieces, id);

    private void onPieceFinish(int id)
    {
        if (getChild(id) is not { } piece)
            return;
        // A piece can outlive the explosion, and then has no object to return to. Otherwise
        // deleted pieces are left out of the count: of 5 pieces with 1 gone, the fourth report
        // restores the object.
        if (IsDestroyed)
            Delete(piece);
        else if (++completeCount >= Pieces.Count(other => other.IsAlive()))
            restoreExplosion();
    }

    private void restoreExplosion()
    {
        (activated, completeCount) = (false, 0);
        Obj.Collider?.Enabled = true;
        foreach (var piece in Pieces)
            Stow(piece);
        if (hideOnAwake)
            Obj.ActiveSelf = false;
    }

    private void Stow(SceneObject piece)
    {
        piece.ActiveSelf = false;
        // The parent is set before the position, so that zero means the object's own origin.
        piece.SetParent(Obj);
        piece.LocalPosition = Vector3.Zero;
    }
}
