namespace Quillo.Engine;

/// <summary>Something that lives in a world until it is destroyed: an object or a component.</summary>
public abstract class Entity
{
    public bool IsDestroyed { get; private protected set; }
}
