namespace Quillo.Gameplay;

/// <summary>Breaks its object into flying pieces on a tap, a contact or a message. The variants say what the pieces are.</summary>
public class ObjectExplosion : TouchObject
{
    public enum SpinType
    {
        NONE,
        ROTATE,

        /// <summary>Faces the way it is going.</summary>
        FOLLOW,
    }

    public string? startMessage;

    /// <summary>Sent when the exploded object is removed.</summary>
    public string? onExplodeMessage;

    public bool explodeOnTap = true;

    /// <summary>A contact acts as a tap.</summary>
    public bool explodeOnCollide = true;

    public float pieceSpeed = 500;
    public float pieceLifeTime = 3;

    /// <summary>The least time between two explosions.</summary>
    public float delay = 2;

    public bool collidablePieces;

    /// <summary>A picture of the object's atlas, left in its place.</summary>
    public string? crashSpriteName;

    public SpinType spin = SpinType.ROTATE;

    /// <summary>The object goes once its sound has ended.</summary>
    protected bool toKill;

    protected float tapTime = float.NegativeInfinity;
    protected AudioClip? audioExplode;

    protected Material? Material => Obj.Get<MeshVisual>()?.Material;

    public void Explode()
    {
        var sound = audioExplode ?? audioAction;
        Log.Info($"Explode: {Obj.Name} {sound?.Name}");

        // The sound comes second, since a hidden explosion has no voice until it has gone off.
        explode(Obj.Position);
        playAudioExt(sound);
    }

    public override void onTapAction()
    {
        if (!toKill && explodeOnTap)
            explode(Obj.Position);
    }

    public override void CatchMessage(string message)
    {
        if (message.Length == 0 || message != startMessage || toKill)
            return;
        playAudioExt(audioExplode);
        if (onTapMessageOn)
            SendMessage(onTapMessage);
        if (!IsDestroyed)
            explode(Obj.Position);
    }

    public override void Update_This()
    {
        if (!toKill || IsAudioPlaying())
            return;
        SendMessage(onExplodeMessage);
        onExplodeComplete();
    }

    protected override void OnFirstFrame()
    {
        audioExplode = audioAction;
        if (!explodeOnTap)
            audioAction = null;
        Init();
    }

    protected override void OnContactBegin(Contact contact)
    {
        Log.Info($"{Obj.Name} was collided by {contact.Obj.Name}");
        if (explodeOnCollide && !toKill)
            activateOnTap();
    }

    protected virtual void Init() { }

    protected virtual void onExplodeComplete() => Delete();

    protected virtual void generatePieces(Vector3 srcPos) { }

    protected virtual void explode(Vector3 pos) { }

    /// <summary>Where pieces go to fly free of the object: its page, so that they pause and leave with it.</summary>
    protected SceneObject getParent() => OwningPage;

    protected void createCrashSprite(Vector3 pos)
    {
        if (string.IsNullOrEmpty(crashSpriteName) || Material is null)
            return;
        var crash = ResourceManager.createSprite(Material, crashSpriteName);
        crash.Position = pos;
        crash.SetParent(Obj.Parent);
    }

    protected float getTorqueSpeed() => pieceSpeed * 0.02f * (World.Random.Range(-1, -0.5f) + 2 * MathF.Round(World.Random.Range(0f, 1f)));

    protected void playAudioExt(AudioClip? clip) => playAudio(clip);

    /// <summary>Leaves the crash picture and makes the pieces, unless the last explosion was too recent.</summary>
    protected bool Burst(Vector3 pos)
    {
        if (Now - tapTime < delay)
            return false;
        tapTime = Now;
        createCrashSprite(Obj.Position);
        generatePieces(pos);
        return true;
    }

    /// <summary>Sends a piece off in that direction, or in any if it is zero.</summary>
    protected ObjectFallSimple Launch(SceneObject piece, Vector2 direction)
    {
        var random = World.Random;
        if (direction.Normalized() == Vector2.Zero)
            direction = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));

        var fall = piece.GetOrAdd<ObjectFallSimple>();
        fall.addVelocity(direction.Normalized().AtZ() * random.Range(0.5f, 1) * pieceSpeed);
        fall.spin = spin;
        if (spin == SpinType.ROTATE)
            fall.addTorque(getTorqueSpeed());
        fall.accelerationRate = 1000;
        fall.lifeTime = pieceLifeTime * (1 + random.Range(-0.1f, 0.1f));
        return fall;
    }

    /// <summary>Takes a piece's own behaviours off it.</summary>
    protected void clearObject(SceneObject piece, TouchObject? keep = null)
    {
        foreach (var behaviour in piece.GetAll<TouchObject>())
        {
            if (behaviour != this && behaviour != keep)
                behaviour.Remove();
        }
    }
}
