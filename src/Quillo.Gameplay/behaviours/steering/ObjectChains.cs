/*
 * On creation, links are copied one below the other from two alternating templates, and each
 * link's hinge is joined to the body of the next. The last hinge takes the child that was there
 * before. chainLast ties the steps together: it is Obj at first, then the newest link in the list.
 */
namespace Quillo.Gameplay;

/// <summary>Hangs its last child on a chain of hinged links.</summary>
public class ObjectChains : ObjBase
{
    public int chainsNumber = 3;

    /// <summary>Of each link, and of the hung object unless it has a body. Keep the two alike, or the chain stretches.</summary>
    public float chainMass = 0.01f;

    public float chainDistance = 10;
    public string chainName1 = "chain1";
    public string chainName2 = "chain2";

    private readonly List<SceneObject> chains = [];
    private SceneObject? coreObject;

    private SceneObject chainLast => chains.Count > 0 ? chains[^1] : Obj;

    protected override void OnCreated()
    {
        // Picked before any link exists, because the first link is hung on Obj and could become
        // its last child.
        coreObject = getCoreObject();
        if (coreObject is null)
        {
            Log.Error($"{Obj} has no child to hang on its chain");
            return;
        }

        Log.Info(coreObject.Name);
        initChains();
        // Without a link there is no hinge to hang the child on, so it stays where it is. A
        // template missing later on only shortens the chain.
        if (chains.Count > 0)
            AttachCoreObject(coreObject);
    }

    private static Vector2 getObjSize(SceneObject obj) => obj.Get<Sprite2D>()?.size ?? obj.LocalScale.XY();

    private static Body setRigidBody(SceneObject obj, float mass, int zeroIndex)
    {
        var body = obj.GetOrAdd<Body>();
        (body.Freeze, body.Mass, body.UseGravity) = (zeroIndex == 0 ? Axes.All : Axes.OutOfPlane, mass, true);
        return body;
    }

    private SceneObject? getCoreObject() => Obj.Children is [.., var last] ? last : null;

    private void initChains()
    {
        for (var i = 0; i < chainsNumber; i++)
        {
            var name = i % 2 == 0 ? chainName1 : chainName2;
            if (World.Templates.Find(name) is not { } template)
            {
                Log.Error($"{Obj}: unable to load {name}");
                return;
            }

            var link = template.Copy(Below(chainDistance), chainLast.Rotation, chainLast);
            link.Add<Hinge>();
            var body = setRigidBody(link, chainMass, 1);
            // The first link is held in place and carries the rest, but may still turn.
            if (i == 0)
                body.Freeze |= Axes.Position;
            // The anchor is the new link's place as seen from the one above.
            if (chainLast.Get<Hinge>() is { } hinge)
                (hinge.Connected, hinge.Anchor) = (body, link.LocalPosition);
            // Added last, since chainLast must mean the previous link until here.
            chains.Add(link);
        }
    }

    private void AttachCoreObject(SceneObject core)
    {
        core.Position = Below(getObjSize(chainLast).Y);
        // The hinge is sure to exist, as initChains adds one to each link. A body already on the
        // child keeps its own mass.
        chainLast.Get<Hinge>()!.Connected = core.Body ?? setRigidBody(core, chainMass, 1);
    }

    private Vector3 Below(float distance) => chainLast.Position - Vector3.UnitY * distance;
}
