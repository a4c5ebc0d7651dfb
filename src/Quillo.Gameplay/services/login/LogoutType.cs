namespace Quillo.Gameplay;

public enum LogoutType
{
    /// <summary>Only this device.</summary>
    ThisDevice,

    /// <summary>Every device of the account.</summary>
    All,
}
