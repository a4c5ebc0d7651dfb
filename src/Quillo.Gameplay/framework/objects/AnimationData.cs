namespace Quillo.Gameplay;

/// <summary>An array of clips, and the bag from which their indices are drawn.</summary>
public sealed record AnimationData(AnimationClip[] clips, Randomizer rnd);
