namespace Quillo.Gameplay;

/// <summary>The ad networks of the current world. No real network is connected: the stand-ins draw labelled test ads.</summary>
public static class AdNetworks
{
    public static IAdNetwork Banners
    {
        get => State.Banners ??= new TestAdNetwork();
        set => State.Banners = value;
    }

    public static IVideoAdNetwork Videos
    {
        get => State.Videos ??= new TestVideoAdNetwork();
        set => State.Videos = value;
    }

    private static Shared State => World.Current.State<Shared>();

    private sealed class Shared
    {
        public IAdNetwork? Banners { get; set; }
        public IVideoAdNetwork? Videos { get; set; }
    }
}
