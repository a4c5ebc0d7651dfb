namespace Quillo.Gameplay;

/// <summary>How a shown video ended.</summary>
public enum VideoAdCompletion
{
    Unknown,
    Skipped,
    Completed,
}
