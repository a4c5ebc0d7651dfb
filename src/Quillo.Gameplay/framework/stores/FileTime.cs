namespace Quillo.Gameplay;

/// <summary>Times as the stored records hold them: ticks of 100 ns since the start of 1601, UTC.</summary>
public static class FileTime
{
    public static long Now => World.Current.Host.Device.UtcNow.ToFileTimeUtc();
}
