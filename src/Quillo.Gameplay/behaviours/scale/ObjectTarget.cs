/*
 * The first frame stores the rest scale; a touch or a contact then enlarges the object, and
 * Update_This shrinks it back frame by frame.
 */
namespace Quillo.Gameplay;

/// <summary>Swells when it is hit or touched, and shrinks back. Once touched, it never swells again.</summary>
public class ObjectTarget : TouchObject
{
    public float enlargeScale = 1.5f;

    private Vector3 startScale;
    private Vector3 myScale;
    private bool isScaled;
    private bool isTouched;

    public void enlarge()
    {
        Obj.LocalScale = myScale = startScale * enlargeScale;
        isScaled = true;
    }

    public override void onTouchAction()
    {
        if (!isScaled)
            enlarge();
        isTouched = true;
    }

    public override void Update_This()
    {
        if (Obj.LocalScale.X > startScale.X)
        {
            // Loses one unit of scale per second: from 1.5 back to 1 takes half a second.
            Obj.LocalScale = myScale = Vector2.Max(myScale.XY() - new Vector2(DeltaTime), startScale.XY()).AtZ(1);
            return;
        }

        Obj.LocalScale = startScale;
        // After a mere contact this clears, so the next one can swell it; after a touch it stays
        // set and blocks both.
        isScaled &= isTouched;
    }

    protected override void OnFirstFrame() => startScale = Obj.LocalScale;

    protected override void OnContactBegin(Contact contact)
    {
        if (!isScaled)
            enlarge();
    }
}
