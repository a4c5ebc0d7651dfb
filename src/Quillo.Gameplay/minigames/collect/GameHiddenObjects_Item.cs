namespace Quillo.Gameplay;

/// <summary>A thing hidden in the picture, which the walker goes to fetch when it is tapped.</summary>
public class GameHiddenObjects_Item : TouchObject
{
    /// <summary>What the walker does to take it.</summary>
    public AnimationClip? takeAnimationClip;

    public AudioClip? takeAudioClip;
}
