namespace Quillo.Gameplay;

public static partial class PUBLIC
{
    /// <summary>Opens the menu before <paramref name="trans"/>, as its child.</summary>
    public static SceneObject? OpenMenu(string objName, SceneObject? trans)
    {
        var menu = trans is null ? null : GetMenu(objName, trans);
        menu?.SetParent(trans);
        menu?.Get<Menu>()?.Activate();
        return menu.OrNull();
    }

    /// <summary>Opens the menu before the camera. Its messages reach the bus only once it has been moved under a page.</summary>
    public static SceneObject? OpenMenu(string objName) => OpenMenu(objName, Camera.Main?.Obj);

    public static SceneObject? OpenMenu(string objName, float dz)
    {
        var menu = OpenMenu(objName);
        menu?.Position = menu.Position with { Z = Camera.Main!.Obj.Position.Z + dz };
        return menu;
    }

    /// <summary>Makes the menu ahead of time and keeps it hidden.</summary>
    public static SceneObject? OpenMenu(string objName, bool hide)
    {
        var menu = OpenMenu(objName);
        menu?.Get<Menu>()?.hideble = true;
        menu?.ActiveSelf = false;
        return menu;
    }
}
