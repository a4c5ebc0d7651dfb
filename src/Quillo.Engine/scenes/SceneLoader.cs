namespace Quillo.Engine;

/// <summary>Brings scenes into a world, at the start of the frame after they were asked for.</summary>
public sealed class SceneLoader(World world)
{
    private readonly List<SceneLoad> loads = [];

    /// <summary>The name of the scene that came in last. It is set before that scene's components are created.</summary>
    public string? Current { get; private set; }

    /// <summary>How many scenes have come in, added or swapped.</summary>
    public int Entered { get; private set; }

    public bool IsLoading => loads.Count > 0;

    /// <summary>Adds the scene's objects to those that are there.</summary>
    public void Add(string name) => Begin(new SceneLoad(name, replaces: false, gradual: false));

    /// <summary>Replaces every object with the scene's.</summary>
    public void Swap(string name) => Begin(new SceneLoad(name, replaces: true, gradual: false));

    /// <summary>Like <see cref="Swap"/>, but reads, builds and swaps in a frame each, so that what is on screen keeps moving.</summary>
    public SceneLoad SwapGradually(string name) => Begin(new SceneLoad(name, replaces: true, gradual: true));

    /// <summary>Brings in, at once, objects described by text in the form of a scene file.</summary>
    /// <exception cref="ContentException">The text is at fault.</exception>
    public SceneObject[] AddText(string yaml, SceneObject? parent = null)
    {
        var roots = Build(new ObjectExpander(world.Content).ExpandAll(DataParser.Parse("text", new StringReader(yaml))));
        foreach (var root in roots)
            root.Enter(parent);
        return roots;
    }

    /// <summary>The scene's objects as its file describes them. They have not entered the world, so nothing in them is created.</summary>
    /// <exception cref="ContentException">There is no such scene, or its file is at fault.</exception>
    public SceneObject[] Build(string name) => Build(Read(name));

    internal void ApplyChanges()
    {
        if (loads.Count == 0)
            return;

        foreach (var load in loads.ToArray())
        {
            try
            {
                Advance(load);
            }
            catch (Exception fault)
            {
                load.Progress = 1;
                Log.Exception(fault);
            }
        }
        loads.RemoveAll(load => load.IsDone);
    }

    private SceneLoad Begin(SceneLoad load)
    {
        loads.Add(load);
        return load;
    }

    private void Advance(SceneLoad load)
    {
        if (load is { IsGradual: true, Progress: 0 })
        {
            Read(load.Name);
            load.Progress = 0.5f;
        }
        else if (load is { IsGradual: true, Roots: null })
        {
            (load.Roots, load.Progress) = (Build(load.Name), 0.9f);
        }
        else
        {
            Enter(load, load.Roots ?? Build(load.Name));
        }
    }

    private void Enter(SceneLoad load, SceneObject[] roots)
    {
        if (load.Replaces)
            world.DestroyEverything();
        (Current, load.Progress) = (load.Name, 1);
        Entered++;
        foreach (var root in roots)
            root.Enter(null);
        world.ReleaseUnusedAssets();
    }

    private DataList Read(string name) => world.Content.FindScene(name) ?? throw new ContentException($"unknown scene \"{name}\"");

    private SceneObject[] Build(DataList descriptions) => new TreeBuilder(world, world.Content, descriptions).SetFields();
}
