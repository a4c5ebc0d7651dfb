/*
 * Builds object trees from descriptions in two stages. The constructor makes every object and
 * component and notes each with its description; SetFields then fills the components, finishes
 * them and paints the objects, using those notes. Between the two, Roots can already be handed
 * out, which lets templates refer back to themselves. SetFields is meant to run once, after the
 * constructor.
 */
namespace Quillo.Engine;

/// <summary>Makes objects from their spelled-out descriptions: first the trees, then the fields, which may name any of them.</summary>
internal sealed class TreeBuilder
{
    private readonly World world;
    private readonly ContentLibrary content;
    /// <summary>
    /// In order of making: a child's components come before its parent's, since MakeObject goes
    /// into the children first.
    /// </summary>
    private readonly List<(Component Component, DataMap Fields)> components = [];
    private readonly List<(SceneObject Obj, DataMap Description)> objects = [];

    /// <summary>Makes the trees, which have not entered the world and have no fields set.</summary>
    public TreeBuilder(World world, ContentLibrary content, IEnumerable<DataNode> descriptions)
    {
        (this.world, this.content) = (world, content);
        Roots = [.. descriptions.Select(description => MakeObject(description.AsMap()))];
    }

    public SceneObject[] Roots { get; }

    public SceneObject[] SetFields()
    {
        // Each pass runs over everything before the next starts, so OnLoaded finds the fields of
        // all the components filled in.
        foreach (var (component, fields) in components)
            new FieldReader(content, component.Obj, Roots).Fill(component, fields);
        foreach (var (component, fields) in components)
            Finish(component, fields);
        // Painting comes last, so "tint" and "alpha" win over a colour that a component's own
        // fields or OnLoaded have set.
        foreach (var (obj, description) in objects)
            Paint(obj, description);
        return Roots;
    }

    private static void Finish(Component component, DataMap fields)
    {
        try
        {
            component.OnLoaded();
        }
        catch (ContentException fault)
        {
            // Thrown anew from the component's map, so that the message names the file and line.
            throw fields.Error(fault.Message);
        }
    }

    private static void Paint(SceneObject obj, DataMap description)
    {
        if (description["tint"] is { } tint)
            (obj.Visual ?? throw tint.Error("the object has no picture to tint")).Color = tint.AsColor();
        if (description["alpha"] is { } alpha)
            (obj.Visual ?? throw alpha.Error("the object has no picture to fade")).Alpha = alpha.AsFloat();
    }

    private SceneObject MakeObject(DataMap description)
    {
        var obj = new SceneObject(world, "object");
        objects.Add((obj, description));
        foreach (var child in description["children"]?.AsList() ?? description.List([]))
            obj.Adopt(MakeObject(child.AsMap()));

        foreach (var (key, value) in description)
        {
            switch (key)
            {
                case "name": obj.Name = value.AsText(); break;
                case "tag": obj.Tag = value.AsText(); break;
                case "layer": obj.Layer = value.AsInt(); break;
                case "active": obj.ActiveSelf = value.AsBool(); break;
                case "at": obj.LocalPosition = value.AsVector3(); break;
                case "turn": obj.LocalAngles = value.AsAngles(); break;
                case "scale": obj.LocalScale = value.AsScale(); break;
                // Children are made above; the other two wait for Paint, as the visual may come
                // from a later key.
                case "children" or "tint" or "alpha": break;
                // Any other key names a component. One with nothing after it is a null, which
                // AsMap reads as no fields.
                default: components.Add((obj.Add(MakeComponent(key, value)), value.AsMap())); break;
            }
        }
        return obj;
    }

    private Component MakeComponent(string key, DataNode fields) =>
        content.Format.FindComponent(key) is { } type
            ? (Component)Activator.CreateInstance(type)!
            : throw fields.Error($"unknown {(SceneFormat.IsComponent(key) ? "component" : "key")} \"{key}\"");
}
