namespace Quillo.Playtest.Tests;

/// <summary>The game with ads on, as the program starts it, against a web host on this machine.</summary>
public sealed class AdsRun : HeadlessRun
{
    public const string Folder = "/resources/zozu.brumbelton.quillo/";
    public const string ConfigurationPath = Folder + BANNER.AdsFileName;

    /// <param name="before">Runs in the new world before the game starts, such as to store an earlier run's files.</param>
    public AdsRun(LoopbackHost host, string? scene = "main", Action<AdsRun>? before = null, Func<Host, Host>? adjust = null)
        : base(GameContent.Packaged, adjust: services => (adjust ?? (same => same))(services with { Network = host }))
    {
        Host = host;
        GameSettings.Current = GameSettings.LoadPackaged() with { WebHost = host.Address, AdsOn = true, ShowBanner = false };
        host.Answers.TryAdd(ConfigurationPath, Scramble(ExampleConfiguration(host)));
        before?.Invoke(this);
        Launcher.Start(World, scene);
    }

    public LoopbackHost Host { get; }

    /// <summary>The example's configuration, pointing at this host.</summary>
    public static string ExampleConfiguration(LoopbackHost host) =>
        File.ReadAllText(Path.Combine(LoopbackHost.ExampleFolder, "sources", "ads.json")).Replace("HOST", host.Address);

    public static byte[] Scramble(string json) => System.Text.Encoding.ASCII.GetBytes(JsonStoreClass.CodeString(json));

    public string Url(string file) => $"http://{Host.Address}{Folder}{file}";

    public void WaitForProviders() => WaitUntil(() => BANNER.providers is not null);
}
