/*
 * Checks the settings the game is packaged with, the web addresses built from them, and the
 * refusal of malformed files.
 */
namespace Quillo.Gameplay.Tests;

public class GameSettingsTests
{
    [Fact]
    public void As_shipped_there_are_no_ads_and_nothing_is_requested()
    {
        using var run = new HeadlessRun(GameContent.Packaged);
        // Set before the root object is made, so that whatever starts with it sees the packaged
        // settings.
        GameSettings.Current = GameSettings.LoadPackaged();
        ObjBase.initROOT();
        run.Wait(10);

        Assert.NotNull(GameSettings.Current.BannerIdAndroid);
        Assert.False(GameSettings.Current.AdsOn);
        Assert.Empty(run.Network.Requested);
    }

    /// <summary>
    /// A missing plain host falls back to the main one, and an empty host gives no address. The
    /// loopback rule looks at the whole host name, so localhost.example still gets https.
    /// </summary>
    [Theory]
    [InlineData("games.example", null, "https://games.example/a", "http://games.example/a")]
    [InlineData("games.example:8443", "games.example:8080", "https://games.example:8443/a", "http://games.example:8080/a")]
    [InlineData("127.0.0.1:8000", null, "http://127.0.0.1:8000/a", "http://127.0.0.1:8000/a")]
    [InlineData("localhost.example", null, "https://localhost.example/a", "http://localhost.example/a")]
    [InlineData("", null, null, null)]
    public void Secure_paths_use_https_except_on_loopback(string host, string? plainHost, string? secure, string? plain)
    {
        var settings = new GameSettings { WebHost = host, WebHostPlain = plainHost };
        Assert.Equal((secure, plain), (settings.SecureUrl("/a"), settings.PlainUrl("/a")));
    }

    /// <summary>
    /// In turn: broken JSON, a wrong type, an unknown key, a scheme inside the host, and a port
    /// that is no number.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"adsOn":"yes"}""")]
    [InlineData("""{"webhots":"a"}""")]
    [InlineData("""{"webHost":"https://a"}""")]
    [InlineData("""{"webHost":"a:port"}""")]
    public void A_bad_file_is_named_in_the_error(string json) =>
        Assert.StartsWith("settings.json: ", Assert.Throws<FormatException>(() => GameSettings.Parse(json)).Message);
}
