namespace Quillo.Gameplay;

/// <summary>The profile of the signed-in user. Any field may be empty.</summary>
public sealed record UserInfo(string? nickname, string? first_name, string? last_name, string? name, string? email)
{
    /// <summary>What to call the user: the nickname, the full name, the name or the e-mail, whichever comes first.</summary>
    public string? DisplayName => Filled(nickname)
        ?? (Filled(first_name) is { } first && Filled(last_name) is { } last ? $"{first} {last}" : null)
        ?? Filled(name)
        ?? Filled(email);

    private static string? Filled(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
