namespace Quillo.Engine;

/// <summary>Keyed changes to an object and its descendants, found by their paths. Shared and never changed.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, string source, Curve[] curves)
    {
        (Name, Source, Curves) = (name, source, curves);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; internal init; }

    public bool Loop { get; internal init; }

    /// <summary>Seconds over which the clip eases in from the pose that it finds.</summary>
    public float Blend { get; internal init; }

    /// <summary>The file and line, for errors.</summary>
    internal string Source { get; }

    internal Curve[] Curves { get; }

    public override string ToString() => Name;
}
