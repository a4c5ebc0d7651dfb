namespace Quillo.Gameplay;

/// <summary>Fills in texts, pictures and buttons by the names of the objects that carry them.</summary>
public class MenuClass : ObjBase
{
    /// <summary>Shows the text in every descendant of that name, or hides them if there is none.</summary>
    public static void SetText(SceneObject? objParent, string objName, StringLocalized? strLoc)
    {
        foreach (var obj in findWithNameDeepArray(objParent, objName))
        {
            var label = strLoc is null ? null : obj.Get<ObjectText>();
            label?.setText(strLoc!);
            obj.ActiveSelf = label is not null;
            label?.redraw();
        }
    }

    public static void SetText(SceneObject? objParent, string objName, string? str)
    {
        var text = new StringLocalized();
        text.SetStringAll(str ?? "");
        SetText(objParent, objName, text);
    }

    /// <summary>Also changes the style, unless that is one of the glowing ones.</summary>
    public static void SetText(SceneObject? objParent, string objName, string? str, FONT.FontType fontType)
    {
        foreach (var label in Named<ObjectText>(objParent, objName))
        {
            label.setTextAll(str ?? "");
            if (label.fontType is not (FONT.FontType.GLOW_BLACK or FONT.FontType.GLOW_WHITE))
                label.setFontType(fontType);
            label.redraw();
        }
    }

    public static void SetPicture(SceneObject? objParent, string objName, string? picName)
    {
        foreach (var sprite in Named<SpriteTextureMap2D>(objParent, objName))
            sprite.setPictureName(picName);
    }

    /// <summary>Fills that many of the pictures "star-1" to "star-3", and empties the others.</summary>
    public static void SetStars(SceneObject? objParent, int stars)
    {
        for (var n = 1; n <= 3; n++)
            SetPicture(objParent, $"star-{n}", n <= stars ? "star-full.png" : "star-empty.png");
    }

    public void SetText(string objName, string? str) => SetText(Obj, objName, str);

    public void SetText(string objName, int val) => SetText(objName, $"{val}");

    public void SetPicture(string objName, string? picName) => SetPicture(Obj, objName, picName);

    public SceneObject[]? setButton(string buttonName, Action? action) =>
        ForEachButton(Obj, buttonName, button => button.onTapActionExtern = action);

    public SceneObject[]? setButton(string buttonName, string? message) =>
        ForEachButton(Obj, buttonName, button => button.onTapMessage = message);

    /// <summary>Acts on the touch object of every descendant of that name that has one, and returns those descendants.</summary>
    protected static SceneObject[]? ForEachButton(SceneObject? objParent, string objName, Action<TouchObject> action)
    {
        foreach (var button in Named<TouchObject>(objParent, objName))
            action(button);
        return findWithNameDeepSet(objParent, objName);
    }

    private static IEnumerable<T> Named<T>(SceneObject? objParent, string objName) where T : class =>
        findWithNameDeepArray(objParent, objName).Select(obj => obj.Get<T>()).OfType<T>();
}
