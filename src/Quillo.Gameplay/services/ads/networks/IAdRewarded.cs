namespace Quillo.Gameplay;

/// <summary>A loaded rewarded ad.</summary>
public interface IAdRewarded : IAdFullScreen
{
    /// <summary>Plays the ad; <paramref name="onReward"/> gets the amount once the player has earned it.</summary>
    void Show(Action<double> onReward);
}
