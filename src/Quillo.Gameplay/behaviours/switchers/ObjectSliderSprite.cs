namespace Quillo.Gameplay;

/// <summary>A slider whose slides are pictures of the atlas that its first child is drawn from.</summary>
public class ObjectSliderSprite : ObjectSlider
{
    public Material? mat;

    protected override SceneObject? MakeSlide(string name)
    {
        var picture = ResourceManager.createSprite(mat, name, name);
        (picture.Position, picture.Rotation) = (Obj.Position, Obj.Rotation);
        picture.SetParent(Obj);
        return picture;
    }

    protected override void OnFirstFrame()
    {
        mat = Obj.Placeholder()?.Get<MeshVisual>()?.Material ?? mat;
        base.OnFirstFrame();
    }
}
