namespace Quillo.Gameplay;

/// <summary>Shows other objects only while its own is within given stretches of its travel along x, fading them at the ends.</summary>
public class ObjectOnMoveFader : ObjBase
{
    public string[]? objNames;

    /// <summary>A stretch for each name, counted from where this object starts. Only x and the width matter.</summary>
    public Rect[]? visibleRanges;

    public float fadeSize = 100;

    private readonly List<SceneObject> shown = [];
    private SceneObject?[] objs = [];
    private bool[] objsActive = [];
    private Vector3 startPos;

    /// <summary>Fades every picture of the tree with its sound. What cannot be seen cannot be touched.</summary>
    public static void SetAlfa(SceneObject obj, float a)
    {
        if (obj.Visual is { } visual)
        {
            visual.Alpha = a;
            obj.Collider?.Enabled = a != 0;
            obj.Get<AudioSource>()?.Volume = a;
        }

        for (var i = 0; i < obj.Children.Count; i++)
            SetAlfa(obj.Children[i], a);
    }

    protected override void OnFirstFrame()
    {
        objs = Array.ConvertAll(objNames ?? [], FindNamed);
        objsActive = Array.ConvertAll(objs, _ => true);
        startPos = Obj.LocalPosition;
        OnFrame();
    }

    protected override void OnFrame()
    {
        shown.Clear();
        var x = Obj.LocalPosition.X - startPos.X;
        for (var i = 0; i < objs.Length && i < visibleRanges?.Length; i++)
        {
            if (objs[i].OrNull() is not { } obj)
                continue;

            var (fromLeft, toRight) = (x - visibleRanges[i].X, visibleRanges[i].Max.X - x);
            if (fromLeft >= 0 && toRight >= 0)
                Show(i, obj, fadeSize > 0 ? Math.Min(1, (toRight <= fadeSize ? toRight : fromLeft) / fadeSize) : 1);
            else if (objsActive[i] && !shown.Contains(obj))
                Hide(obj);
        }
    }

    private void Show(int entry, SceneObject obj, float alpha)
    {
        if (!objsActive[entry])
            obj.ActiveSelf = objsActive[entry] = true;
        shown.Add(obj);
        SetAlfa(obj, alpha);
    }

    // An object may have several stretches, and each must know that it has to be brought back.
    private void Hide(SceneObject obj)
    {
        obj.ActiveSelf = false;
        for (var i = 0; i < objs.Length; i++)
            objsActive[i] &= objs[i] != obj;
    }
}
