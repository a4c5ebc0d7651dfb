/*
 * Checks how XsollaManager signs in at start, picks a display name, signs out and reports results.
 * Tests put a service into the manager's Service and step the run until a flag or a callback
 * changes; the start chain waits almost five seconds, so a service set at the beginning of a test
 * is the one it uses. ScriptedLoginService shows the exact order of requests, and the last test
 * runs the same paths against LocalLoginService with stored accounts.
 */
namespace Quillo.Gameplay.Tests;

public sealed class XsollaManagerTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up on each use, so the tests hold no manager of their own that could outlive its run.
    /// </summary>
    private static XsollaManager Manager => XsollaManager.Instance!;

    /// <summary>
    /// The full name counts only when both halves are there: with Ann and Lee it gives "Ann Lee",
    /// but Lee alone is passed over for the address, and Ann alone for Annie. Empty and null are
    /// treated alike, and when nothing is left the name is "unknown" and HasUserName is false.
    /// </summary>
    [Theory]
    [InlineData("Pip", "Ann", "Lee", "x", "a@b.org", "Pip")]
    [InlineData("", "Ann", "Lee", "x", "a@b.org", "Ann Lee")]
    [InlineData("", "", "Lee", "", "a@b.org", "a@b.org")]
    [InlineData("", "Ann", "", "Annie", "a@b.org", "Annie")]
    [InlineData(null, null, null, null, null, "unknown")]
    public void The_name_shown_is_the_first_of_nickname_full_name_name_and_email(
        string? nickname, string? first, string? last, string? name, string? email, string shown)
    {
        Manager.Service = new ScriptedLoginService { Profile = new UserInfo(nickname, first, last, name, email) };
        run.WaitUntil(() => Manager.IsReady);
        Assert.Equal(shown, Manager.UserName);
        Assert.Equal(shown != "unknown", Manager.HasUserName);
    }

    [Fact]
    public void Offline_the_start_chain_stops_at_the_device_sign_in_and_is_ready_once()
    {
        var service = new ScriptedLoginService { IsOffline = true };
        Manager.Service = service;
        var readies = 0;
        Manager.onReady += () => readies++;

        // Just short of the moment the start chain begins, so no request may have been made yet.
        run.Wait(4.9f);
        Assert.Empty(service.Calls);
        run.WaitUntil(() => Manager.IsReady);
        // The extra second gives a second, unwanted ready signal time to show up in the count.
        run.Wait(1);

        Assert.Equal(1, readies);
        // A refused device sign-in ends the chain, so the profile is not asked for.
        Assert.Equal(["device sign-in"], service.Calls);
        Assert.False(Manager.IsSignedIn);
        Assert.Equal("unknown", Manager.UserName);
    }

    [Fact]
    public void Signing_out_unbinds_three_devices_waits_for_the_last_and_remembers_it()
    {
        var service = new ScriptedLoginService { Devices = [new(4, "Android", "a"), new(7, "Android", "b"), new(9, "iOS", "c")] };
        Manager.Service = service;
        run.WaitUntil(() => Manager.IsSignedIn);
        // Drops the requests of the start chain, so that the list below holds those of the
        // sign-out alone.
        service.Calls.Clear();
        var callbacks = 0;

        Manager.SignOut(() => callbacks++);
        run.WaitUntil(() => callbacks > 0);
        run.Wait(1);

        // The first two devices are unlinked without a callback; the third has one, and the logout
        // comes after it.
        Assert.Equal(["devices", "unlink 4", "unlink 7", "unlink 9 awaited", "logout All"], service.Calls);
        Assert.Equal(1, callbacks);
        Assert.False(Manager.IsSignedIn);
        Assert.Equal(RecordAccount.LoginState.SignedOut, ACCOUNT.XsollaLoginState);
    }

    [Fact]
    public void A_failed_sign_out_still_calls_back_once_and_keeps_the_profile()
    {
        var service = new ScriptedLoginService();
        Manager.Service = service;
        run.WaitUntil(() => Manager.IsSignedIn);
        service.Calls.Clear();
        // The manager signs in with a working service first and is then given an offline one, so
        // there is a profile to lose when the sign-out fails.
        var offline = new ScriptedLoginService { IsOffline = true };
        Manager.Service = offline;
        var callbacks = 0;

        Manager.SignOut(() => callbacks++);
        run.Wait(1);

        // Without a device list there is nothing to unlink, yet the logout is still tried.
        Assert.Equal(["devices", "logout All"], offline.Calls);
        Assert.Equal(1, callbacks);
        Assert.True(Manager.IsSignedIn);
        Assert.NotEqual(RecordAccount.LoginState.SignedOut, ACCOUNT.XsollaLoginState);
    }

    [Fact]
    public void With_the_local_service_a_wrong_password_fails_without_a_profile_and_the_right_one_binds_this_device()
    {
        Manager.Service = new LocalLoginService(run.Files, iterations: 1000, LocalLoginServiceTests.RunAtOnce);
        run.WaitUntil(() => Manager.IsReady);
        Assert.True(Manager.IsSignedIn);
        // The start chain has made an account from the device alone, which has no address yet.
        Assert.Null(Manager.UserInfo!.email);
        var linked = false;
        Manager.Service.AddUsernameEmailAuthToAccount("mum@home.org", "secret-7", "mum@home.org", _ => linked = true, _ => { });
        run.WaitUntil(() => linked);
        var signedOut = false;
        Manager.SignOut(() => signedOut = true);
        run.WaitUntil(() => signedOut);

        // A null entry means success and an error means failure, so one list keeps both the order
        // and the number of answers.
        var results = new List<LoginError?>();
        Manager.SignIn("mum@home.org", "secret-8", rememberMe: true, results.Add);
        run.WaitUntil(() => results.Count == 1);
        Assert.Equal("003-007", results[0]?.ErrorCode);
        Assert.Null(Manager.UserInfo);

        Manager.SignIn("mum@home.org", "secret-7", rememberMe: true, results.Add);
        run.WaitUntil(() => results.Count == 2);
        // Leaves time for linking the device after the sign-in, and for a repeated answer that the
        // count at the end would catch.
        run.Wait(1);
        Assert.Null(results[1]);
        Assert.Equal("mum@home.org", Manager.UserName);
        List<UserDevice>? devices = null;
        Manager.GetUserDevices(list => devices = list);
        run.WaitUntil(() => devices is not null);
        // The sign-out unlinked this device and the sign-in linked it again, so it must be listed
        // exactly once.
        Assert.Single(devices!);
        Assert.Equal(2, results.Count);
        // "secret" covers both passwords and "mum@" the address, so neither may have reached any
        // of the three logs during the whole story.
        Assert.DoesNotContain(run.Log.Info.Concat(run.Log.Warnings).Concat(run.Log.Errors), line => line.Contains("secret") || line.Contains("mum@"));
    }
}
