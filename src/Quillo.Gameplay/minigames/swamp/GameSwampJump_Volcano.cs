namespace Quillo.Gameplay;

/// <summary>A stone that is cool for <see cref="timeFireOff"/> seconds, then burns for <see cref="timeFireOn"/>, over and over. A burning one is no stone to stand on.</summary>
public class GameSwampJump_Volcano : GameSwampJump_Item
{
    public const string ItemTag = "ITEM";

    public float timeFireOn = 1;
    public float timeFireOff = 1;
    public SceneObject? fire;
    public float startTime = -1;
    public bool fireOn;

    /// <summary>Shows the fire and stops being a stone while it burns.</summary>
    public void setFire(bool isOn)
    {
        fireOn = isOn;
        fire?.ActiveSelf = isOn;
        Obj.Tag = isOn ? SceneObject.NoTag : ItemTag;
    }

    protected override void OnFirstFrame()
    {
        startTime = Now;
        fire = Obj.Find("fire");
        setFire(false);
    }

    protected override void OnFrame()
    {
        var t = Now - startTime;
        if (t < timeFireOff)
        {
            if (fireOn)
                setFire(false);
        }
        else if (t < timeFireOff + timeFireOn)
        {
            if (!fireOn)
                Ignite();
        }
        else
            startTime = Now;
    }

    /// <summary>A hero who stands here is told that his stone is gone.</summary>
    private void Ignite()
    {
        setFire(true);
        if (activated)
            onCompleteAction?.Invoke();
    }
}
