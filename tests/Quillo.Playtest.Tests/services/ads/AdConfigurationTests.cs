/*
 * Checks how the ad configuration is chosen among the download, the stored copy and the built-in
 * values, and which providers follow from it. Constructing an AdsRun prepares settings and host
 * answers, calls the before hook and then starts the game, so a stored copy or changed settings
 * must be put in place by that hook. The tests wait for BANNER.providers to become non-null and
 * then read BANNER's static state, which belongs to the latest run.
 */
namespace Quillo.Playtest.Tests;

/// <summary>Where the ad configuration comes from, and what becomes of the stored copy, however the host behaves.</summary>
public sealed class AdConfigurationTests : IDisposable
{
    /// <summary>
    /// The id appears in neither the example nor the built-in configuration, so it tells the stored
    /// copy from both.
    /// </summary>
    private const string StoredJson = """{"show_ads_on_exit":false,"myBanners":[{"id":"stored","pic_url":"http://nowhere.example/a.png"}]}""";

    private readonly LoopbackHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(HostMode.Healthy, false)]
    [InlineData(HostMode.Healthy, true)]
    [InlineData(HostMode.Absent, false)]
    [InlineData(HostMode.Absent, true)]
    [InlineData(HostMode.Silent, true)]
    [InlineData(HostMode.Endless, true)]
    [InlineData(HostMode.Rubbish, false)]
    [InlineData(HostMode.Rubbish, true)]
    public void The_download_is_stored_as_it_came_and_anything_else_leaves_the_stored_copy_alone(HostMode mode, bool hasStoredCopy)
    {
        host.Mode = mode;
        byte[]? stored = null;
        using var run = new AdsRun(host, before: run =>
        {
            if (!hasStoredCopy)
                return;
            // Written in the same scrambled form as the host's answer, since that is the form in
            // which the file is read back.
            stored = AdsRun.Scramble(StoredJson);
            run.Files.Write(JsonStoreClass.FileNamePath(BANNER.AdsFileName), stored);
        });
        run.WaitForProviders();

        var file = run.Files.Read(JsonStoreClass.FileNamePath(BANNER.AdsFileName));
        if (mode == HostMode.Healthy)
        {
            // Compares the scrambled bytes themselves: the download is stored as received, not
            // decoded and written anew.
            Assert.Equal(host.Answers[AdsRun.ConfigurationPath], file);
            Assert.Equal(3, BANNER.recordAds!.myBanners!.Count);
        }
        else if (hasStoredCopy)
        {
            Assert.Equal("stored", BANNER.recordAds!.myBanners!.Single().id);
            Assert.Equal("stored", BANNER.LoadAds()!.myBanners!.Single().id);
        }
        else
        {
            // With neither a download nor a copy there are no promotions of our own, and the
            // banner id comes from the game's settings.
            Assert.Null(BANNER.recordAds!.myBanners);
            Assert.Equal(GameSettings.Current.BannerIdAndroid, BANNER.LoadAds()!.id_AdMob_Android_banner);
        }
        Assert.All(run.Files.Names, name => Assert.DoesNotContain("..", name, StringComparison.Ordinal));
        // A few more frames give late failures the chance to reach the log before it is checked.
        run.Step(3);
        Assert.Empty(run.Log.Exceptions);
        Assert.True(Game.currGame is { Obj.IsActive: true });
    }

    [Fact]
    public void The_built_in_configuration_brings_the_video_network_and_the_example_does_not()
    {
        host.Mode = HostMode.Absent;
        // The block disposes the first run before the second starts, as both work on the same
        // static BANNER.
        using (var builtIn = new AdsRun(host))
        {
            builtIn.WaitForProviders();
            Assert.Equal(["BannerMy", "UnityAds", "BannerAdmobAndroid"], BANNER.providers!.Select(provider => provider.Name));
        }

        host.Mode = HostMode.Healthy;
        using var example = new AdsRun(host);
        example.WaitForProviders();
        Assert.Equal(["BannerMy", "BannerAdmobAndroid"], BANNER.providers!.Select(provider => provider.Name));
        Assert.True(BANNER.ShowAdsOnExit());
    }

    [Fact]
    public void The_providers_come_up_when_the_configuration_cannot_be_written()
    {
        host.Mode = HostMode.Healthy;
        // The wrapper passes reads through and throws on changes, so the downloaded configuration
        // has to be used from memory when it cannot be stored.
        using var run = new AdsRun(host, adjust: services => services with { Files = new UnwritableFiles(services.Files) });
        run.WaitForProviders();
        Assert.Equal(3, BANNER.recordAds!.myBanners!.Count);
        Assert.Contains(run.Log.Errors, line => line.Contains("Could Not Serialize", StringComparison.Ordinal) || line.Contains("read-only", StringComparison.Ordinal));
    }

    [Fact]
    public void Init_again_or_during_the_download_asks_once_and_creates_one_set_of_providers()
    {
        using var run = new AdsRun(host);
        run.Step();
        // After one frame the download is still under way, which makes the next Init the one
        // during the download and the later one the repeat.
        Assert.Null(BANNER.providers);
        BANNER.Init(false);
        run.WaitForProviders();
        var first = BANNER.providers;
        BANNER.Init(true);
        run.Step(5);
        Assert.Same(first, BANNER.providers);
        // Other requests, such as those for pictures, may be in the log too, so it is narrowed to
        // the configuration's extension.
        Assert.Equal([AdsRun.ConfigurationPath], host.Requested.Where(path => path.EndsWith(".jads", StringComparison.Ordinal)));
        Assert.Single(BANNER.providers!.OfType<BannerMy>());
        Assert.Same(ObjBase.Root, BANNER.providers![0].Obj);
    }

    [Fact]
    public void Without_a_web_host_or_with_ads_off_nothing_is_requested()
    {
        // The hook runs after AdsRun has set the host's address, so it can take it away again. Ads
        // stay on, and the providers still come up from the built-in configuration.
        using var run = new AdsRun(host, before: _ => GameSettings.Current = GameSettings.Current with { WebHost = null, WebHostPlain = null });
        run.WaitForProviders();
        Assert.Null(BANNER.recordAds!.myBanners);
        // Loading the packaged settings again undoes the AdsOn that AdsRun had set, so no
        // providers are created at all.
        using var off = new AdsRun(host, before: _ => GameSettings.Current = GameSettings.LoadPackaged());
        off.Wait(2);
        Assert.Null(BANNER.providers);
        Assert.Empty(host.Requested);
    }

    private sealed class UnwritableFiles(IFiles files) : IFiles
    {
        public string Folder => files.Folder;

        public bool Exists(string path) => files.Exists(path);

        public byte[] Read(string path) => files.Read(path);

        public void Write(string path, ReadOnlySpan<byte> bytes) => throw new UnauthorizedAccessException("the folder is read-only");

        public void Move(string from, string to) => throw new UnauthorizedAccessException("the folder is read-only");

        public void Delete(string path) => throw new UnauthorizedAccessException("the folder is read-only");
    }
}
