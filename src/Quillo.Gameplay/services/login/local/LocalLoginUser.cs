namespace Quillo.Gameplay;

/// <summary>An account of the local login service. One that only a device can sign into has no user name, e-mail or password.</summary>
public sealed class LocalLoginUser
{
    public required string Id { get; init; }
    public string? Username { get; set; }
    public string? Email { get; set; }
    public PasswordHash? Password { get; set; }
    public List<LocalDevice> Devices { get; init; } = [];

    public bool IsDeviceOnly => Email is null && Username is null;

    public bool IsKnownAs(string login) =>
        string.Equals(Username, login, StringComparison.OrdinalIgnoreCase) || string.Equals(Email, login, StringComparison.OrdinalIgnoreCase);
}
