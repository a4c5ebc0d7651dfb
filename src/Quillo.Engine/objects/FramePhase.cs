namespace Quillo.Engine;

/// <summary>When a component gets its per-frame call. Within a phase, components run in the order of their first frames.</summary>
public enum FramePhase
{
    Early,
    Normal,
    Late,
}
