namespace Quillo.Engine;

/// <summary>A device that notes what is asked of it, with a wall clock that moves only when told to.</summary>
public sealed class HeadlessDevice : IDevice
{
    public Platform Platform { get; set; }
    public string Model => "Headless";
    public string Language { get; set; } = "ru";
    public DateTime UtcNow { get; set; } = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    public DateTime LocalNow => UtcNow;
    public bool KeepAwake { get; set; }
    public bool TextInput { get; set; }
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];
    public bool HasQuit { get; private set; }

    public void Open(Uri address) => Opened.Add(address);

    public void Quit() => HasQuit = true;
}
