namespace Quillo.Gameplay;

public enum LogoutType
{
    /// <summary>Only the session of this device.</summary>
    Session,

    /// <summary>Every device of the account.</summary>
    All,
}
