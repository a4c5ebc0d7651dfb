namespace Quillo.Gameplay;

/// <summary>Marks a drawn figure of one of the friends, so that a panel can tell who stands where.</summary>
public sealed class CastFigure : Component
{
    /// <summary>Who it is: "quillo", "dorvik", "lusha", "plyukh" or "agata".</summary>
    public string? character;
}
