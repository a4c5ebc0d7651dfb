namespace Quillo.Engine;

/// <summary>A world's templates: objects that never enter it, kept to be copied.</summary>
public sealed class TemplateCache(World world)
{
    private readonly Dictionary<DataMap, SceneObject> built = [];

    /// <summary>The packaged template of that name, or null. Copy it; never change it.</summary>
    /// <exception cref="ContentException">Its file is at fault.</exception>
    public SceneObject? Find(string? name) => Find(name, world.Content);

    /// <summary>A template of another library, such as a downloaded bundle.</summary>
    public SceneObject? Find(string? name, ContentLibrary content)
    {
        if (content.FindTemplate(name) is not { } description)
            return null;
        if (built.TryGetValue(description, out var known))
            return known;

        // It is known before its fields are set, since they may lead to a template that leads back to it.
        var builder = new TreeBuilder(world, content, [description]);
        built[description] = builder.Roots[0];
        try
        {
            return builder.SetFields()[0];
        }
        catch (ContentException)
        {
            built.Remove(description);
            throw;
        }
    }
}
