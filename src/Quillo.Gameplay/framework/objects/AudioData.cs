namespace Quillo.Gameplay;

/// <summary>A sound effect, and the game time at which it was started.</summary>
public readonly record struct AudioData(AudioClip clip, float startTime);
