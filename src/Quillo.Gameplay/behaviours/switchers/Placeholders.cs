namespace Quillo.Gameplay;

/// <summary>For objects that swap their content: the first child only stands in for it in the scene.</summary>
internal static class Placeholders
{
    public static SceneObject? Placeholder(this SceneObject obj) => obj.Children.ElementAtOrDefault(0);

    /// <summary>Adds a copy of a template, if there is one, at the object's place and in the template's own size.</summary>
    public static SceneObject? Instantiate(this SceneObject obj, string? template)
    {
        if (obj.World.Templates.Find(template) is not { } original)
            return null;
        var copy = original.Copy(obj.Position, obj.Rotation, obj);
        copy.Scale = original.LocalScale;
        return copy;
    }
}
