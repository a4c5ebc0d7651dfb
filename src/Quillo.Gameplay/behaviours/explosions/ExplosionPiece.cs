namespace Quillo.Gameplay;

/// <summary>A piece that leaves its fall to the physics, and goes when it is far out or its time is up.</summary>
public class ExplosionPiece : ObjBase
{
    public float lifeTime = 1e7f;
    public float dTime;

    private static Vector2 Limits => new(400, 600);

    public void setLifeTime(float seconds) => lifeTime = seconds;

    protected override void OnFirstFrame()
    {
        Obj.Body?.UseGravity = true;
        Obj.Body?.Freeze = Axes.OutOfPlane;
    }

    protected override void OnFrame()
    {
        dTime += DeltaTime;
        if (dTime < lifeTime && Vector2.LessThanOrEqualAll(Vector2.Abs(Obj.Position.XY()), Limits))
            return;
        dTime = 0;
        Delete();
    }
}
