namespace Quillo.Engine;

/// <summary>How a movie is presented.</summary>
/// <param name="Background">The colour that it fades from and to.</param>
/// <param name="Controls">Whether the player can pause and leave it.</param>
/// <param name="Music">Whether its music is heard.</param>
/// <param name="Sounds">Whether its other sounds are heard.</param>
public sealed record MovieOptions(Color Background, bool Controls = false, bool Music = true, bool Sounds = true);
