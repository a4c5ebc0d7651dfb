/*
 * Drops bursts of copied children when tapped or sent messageToStart. The first frame collects the
 * children as patterns and hides them; onTapAction then checks the delay and has generate copy
 * random ones. Each copy glides by moveVector and is deleted when its tween ends.
 */
namespace Quillo.Gameplay;

/// <summary>On a tap, lets a burst of flakes fall. Its children are the flakes to copy.</summary>
public class ObjectSnowFallGenerator : TouchObject
{
    public string? messageToStart;
    public int itemsNumber = 5;

    /// <summary>The size of the area about the generator in which flakes appear.</summary>
    public Vector2 range;

    public float scaleMin = 0.75f;
    public float scaleMax = 1.25f;
    public Vector3 moveVector;
    public float moveTimeMin = 0.75f;
    public float moveTimeMax = 1.25f;

    /// <summary>The least time between bursts.</summary>
    public float generationDelay = 1;

    private SceneObject[] protos = [];
    private float lastGenerateTime;

    public void generate(int count)
    {
        for (var i = 0; i < count; i++)
            generate();
    }

    /// <summary>
    /// Does not check generationDelay; only onTapAction does. With no living pattern to pick,
    /// nothing is made.
    /// </summary>
    public void generate()
    {
        if (World.Random.Pick(protos).OrNull() is not { } proto)
            return;

        var flake = proto.Copy(Obj);
        flake.Position = getRandomPos();
        flake.LocalScale *= World.Random.Range(scaleMin, scaleMax);
        // The patterns are switched off in the first frame, so a copy has to be switched on to be
        // seen.
        flake.ActiveSelf = true;
        var seconds = World.Random.Range(moveTimeMin, moveTimeMax);
        flake.TweenLocalPosition(flake.LocalPosition + moveVector, seconds, Ease.Linear, () => onMoveComplete(flake));
    }

    /// <summary>
    /// Half the range lies to each side: a range of 200 by 100 gives offsets up to 100 and 50.
    /// </summary>
    public Vector3 getRandomPos() => Obj.Position + World.Random.Range(-range / 2, range / 2).AtZ();

    public override void onTapAction()
    {
        // A tap that comes too soon is dropped, and does not lengthen the wait.
        if (Now - lastGenerateTime < generationDelay)
            return;
        generate(itemsNumber);
        lastGenerateTime = Now;
    }

    public override void CatchMessage(string message)
    {
        if (message == messageToStart)
            activateOnTap();
    }

    protected override void OnFirstFrame()
    {
        protos = [.. Obj.Children];
        foreach (var proto in protos)
            proto.ActiveSelf = false;
        // Lets a tap through from the outset: with a delay of 1, at time 0.2 the difference is
        // 1.2.
        lastGenerateTime = -generationDelay;
        if (protos.Length == 0)
            Log.Error($"{this}: there are no children to make flakes of");
    }

    private static void onMoveComplete(SceneObject flake) => Delete(flake);
}
