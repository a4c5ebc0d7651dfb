namespace Quillo.Playtest;

/// <summary>Strokes each piece of skin that is left, from its left part in the allowed direction, far enough to peel it.</summary>
public sealed class PeelingBot : Bot<GamePeeling>
{
    private const float Pace = 400;

    public override void MoveToWin()
    {
        if (!Level.started || Level.items.FirstOrDefault(item => item.IsAlive()) is not { } piece)
            return;
        var peeling = piece.Get<GamePeelingItem>()!;
        var (middle, size) = (piece.Collider!.WorldCenter.XY(), piece.Get<BoxCollider>()!.Size.XY());
        var from = middle - new Vector2(size.X / 2 - Math.Min(40, size.X / 4), 0);
        var direction = (peeling.dragAngleMin + peeling.dragAngleMax) / 2 * MathF.PI / 180;
        Child.Press(from);
        Child.MoveTo(from + new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * (peeling.maxDragDist + 20), Pace);
        Child.Release();
    }
}
