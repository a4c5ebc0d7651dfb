namespace Quillo.Gameplay;

public partial class ObjBase
{
    private List<AnimationData>? animDataList;

    /// <summary>The alpha of the first picture down the chain of first children; 1 if there is none.</summary>
    public static float GetAlpha(SceneObject? obj) => obj?.Visual?.Alpha ?? (obj?.Children is [var first, ..] ? GetAlpha(first) : 1);

    public static void SetAlpha(SceneObject? obj, float a) => obj?.SetAlpha(a);

    public static void RedrawSprite(SceneObject? obj)
    {
        foreach (var part in obj?.SelfAndDescendants() ?? [])
        {
            if (part.Get<SpriteTextureMap2D>() is { } sprite)
                sprite.Redraw();
            else
                part.Get<Sprite2D>()?.Redraw();
        }
    }

    /// <summary>Makes the clip current without playing it.</summary>
    public static void SetAnimation(ClipPlayer? animation, AnimationClip? clip)
    {
        if (clip is not null)
            animation?.Clip = clip;
    }

    /// <param name="duration">Above 0, the clip's speed is set so that it takes this many seconds.</param>
    public static void PlayAnimation(ClipPlayer? animation, AnimationClip? clip, float duration = -1)
    {
        if (!animation.IsAlive() || clip is null)
            return;
        if (duration > 0)
            animation.StateOf(clip).Speed = clip.Length / duration;
        animation.Play(clip);
    }

    public static void SetAnimationSpeed(ClipPlayer? animation, float speed) => animation?.State?.Speed = speed;

    public float GetAlpha() => GetAlpha(Obj);

    public void SetAlpha(float a) => Obj.SetAlpha(a);

    public void RedrawSprite() => RedrawSprite(Obj);

    public void playAnimation(AnimationClip? clip) => PlayAnimation(Obj.GetOrAdd<ClipPlayer>(), clip);

    /// <summary>Plays one of the clips; each comes once before any comes again.</summary>
    public void playAnimation(AnimationClip[]? clips)
    {
        if (clips is not { Length: > 0 })
            return;
        if (getAnimData(clips) is not { } data)
            (animDataList ??= []).Add(data = new AnimationData(clips, new Randomizer(clips.Length)));
        playAnimation(clips[data.rnd.GetRandom()]);
    }

    public AnimationData? getAnimData(AnimationClip[] clips) => animDataList?.Find(data => data.clips == clips);

    /// <summary>Mirrors the object from left to right, keeping what is in front in front.</summary>
    public void flip(SceneObject? obj)
    {
        if (obj is null)
            return;
        obj.LocalScale *= new Vector3(1, 1, -1);
        obj.Turn(new Vector3(0, 180, 0));
        isFlipped = !isFlipped;
    }

    public void flip() => flip(Obj);

    public bool flipped() => isFlipped;
}
