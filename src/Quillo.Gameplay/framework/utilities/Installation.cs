namespace Quillo.Gameplay;

/// <summary>Tells this copy of the game from every other, by 40 random hexadecimal digits kept in the data folder.</summary>
internal sealed class Installation
{
    private const string FileName = "device.id";
    private const int Digits = 40;

    public string Id { get; } = Load() ?? Create();

    private static string? Load() =>
        (string?)StoreFile.Load(FileName, scrambled: false, id => id.Length == Digits && id.All(char.IsAsciiHexDigit) ? id : null);

    // Not from the world's generator: two games with one seed must not share an id.
    private static string Create()
    {
        var id = $"{Guid.NewGuid():N}{Guid.NewGuid():N}"[..Digits];
        StoreFile.Try(() => StoreFile.Save(id, FileName, _ => id));
        return id;
    }
}
