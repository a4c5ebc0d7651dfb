/*
 * Walks through the login panel of the scene "main" by taps and typing, as a user would. The
 * constructor waits for the page and then puts a LocalLoginService, which works on the game's own
 * files, into XsollaManager. OpenThroughGate, Show, Fill and WaitClosed carry the steps: each page
 * must be reached before its fields are filled, and the panel must be closed before the hub is
 * used again.
 */
namespace Quillo.Playtest.Tests;

/// <summary>A grown-up at the hub: past the gate, links an e-mail, signs out, mistypes the password and signs in.</summary>
public sealed class LoginTests : IDisposable
{
    private const string Email = "mum@home.org";
    private const string Password = "berries-7";

    /// <summary>
    /// ShotsFolder is null when the variable is not set.
    /// </summary>
    private readonly Playthrough game = new("main") { ShotsFolder = Environment.GetEnvironmentVariable("LOGIN_SHOTS") };
    private readonly Child child;

    public LoginTests()
    {
        child = new Child(game);
        game.WaitForPage("main");
        XsollaManager.Instance!.Service = new LocalLoginService(game.Files, iterations: 1000, runAside: RunAtOnce);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single throws unless the current game has exactly one login panel.
    /// </summary>
    private static MenuLoginManager Panel => Game.currGame!.Obj.GetInTree<MenuLoginManager>().Single();

    [Fact]
    public void A_parent_links_an_email_sees_the_name_signs_out_and_signs_in_again()
    {
        Assert.True(game["button-waiting"].IsActive);
        game.WaitUntil(() => XsollaManager.Instance!.IsReady);
        // The waiting button may be gone or just inactive; both count as hidden.
        Assert.False(game.World.Find("button-waiting")?.IsActive ?? false);

        OpenThroughGate("button-sign-in");
        Show(MenuLoginManager.Page.LinkEmailPasswordPage, "link");
        Fill("link-email", Email);
        Fill("link-password", Password);
        // The repeat field is still empty here, so the passwords differ: the error shows and the
        // link button is absent until they match.
        Assert.Null(game.World.Find("link-button"));
        Assert.Equal("Пароли не совпадают", game["link-error"].Get<UiText>()!.Text);
        Fill("link-repeat", Password);
        Assert.True(game["link-button"].IsActive);
        // One dot for each of the nine characters of the password.
        Assert.Equal("•••••••••", game["link-password"].Find("text")!.Get<UiText>()!.Text);
        child.Tap(game["link-button"]);
        Show(MenuLoginManager.Page.RegistrationSucceeded, "linked");
        child.Tap(game["result-linked"].Find("ok")!);
        WaitClosed();
        Assert.Equal(Email, game["user-name"].Get<UiText>()!.Text);
        game.Shoot("hub-signed-in");

        child.Tap(game["button-sign-out"]);
        Show(MenuLoginManager.Page.LogoutSubmit, "sign-out");
        child.Tap(game["result-sign-out"].Find("yes")!);
        WaitClosed();
        game.WaitUntil(() => game.World.Find("button-sign-in") is not null);
        Assert.Equal(RecordAccount.LoginState.SignedOut, ACCOUNT.XsollaLoginState);

        // The same button led to the linking page before; now that an account is linked, it leads
        // to the sign-in page with the e-mail filled in.
        OpenThroughGate("button-sign-in");
        Show(MenuLoginManager.Page.AuthorizationPage, "sign-in");
        Assert.Equal(Email, game["sign-in-login"].Get<UiInputField>()!.Text);
        Fill("sign-in-password", "berries-8");
        child.Tap(game["sign-in-button"]);
        Show(MenuLoginManager.Page.LoginFailed, "sign-in-failed");
        child.Tap(game["result-sign-in-failed"].Find("again")!);
        Show(MenuLoginManager.Page.AuthorizationPage, "sign-in-again");
        Fill("sign-in-password", Password);
        child.Tap(game["sign-in-button"]);
        Show(MenuLoginManager.Page.LoginSucceeded, "signed-in");
        Assert.Contains(Email, game["result-signed-in-text"].Get<UiText>()!.Text);
        child.Tap(game["result-signed-in"].Find("ok")!);
        WaitClosed();

        Assert.Equal(Email, game["user-name"].Get<UiText>()!.Text);
        Assert.Equal(RecordAccount.LoginState.SignedIn, ACCOUNT.XsollaLoginState);
        // The word "berries" is common to the right and the wrong password, so one search covers
        // both.
        Assert.DoesNotContain(game.Log.Info, line => line.Contains("berries") || line.Contains(Email));
    }

    [Fact]
    public void The_back_key_closes_the_page_and_the_panel_and_gives_the_scene_back()
    {
        game.WaitUntil(() => XsollaManager.Instance!.IsReady);
        OpenThroughGate("button-sign-in");
        Show(MenuLoginManager.Page.LinkEmailPasswordPage, "link-empty");
        Assert.True(TouchObject.locks_count > 0);

        // A single press must close both the page and the panel and release the touch locks.
        child.Hit(Key.Escape);
        WaitClosed();

        Assert.Equal(0, TouchObject.locks_count);
        Assert.True(game["button-sign-in"].IsActive);
        Assert.Null(Playthrough.ReadyMenu);
    }

    /// <summary>
    /// Runs the work on the calling thread and returns a finished task, so the result does not
    /// depend on thread timing. An exception from the work goes straight to the caller, not into
    /// the task.
    /// </summary>
    private static Task RunAtOnce(Action work)
    {
        work();
        return Task.CompletedTask;
    }

    private void OpenThroughGate(string button)
    {
        child.Tap(game[button]);
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuEnterCode);
        var gate = (MenuEnterCode)Playthrough.ReadyMenu!;
        // The answer is typed digit by digit: 12 means tapping "1", "2" and then "OK".
        foreach (var digit in gate.Answer)
            child.Tap(gate.Obj.Find($"{digit}")!);
        child.Tap(gate.Obj.Find("OK")!);
    }

    private void Show(MenuLoginManager.Page page, string shot)
    {
        game.WaitUntil(() => Panel.CurrentPage == page, what: $"the page {page}");
        child.Wait(0.6f);
        game.Shoot($"login-{shot}");
    }

    /// <summary>
    /// The tap comes first to choose the field, because Type names no target.
    /// </summary>
    private void Fill(string field, string text)
    {
        child.Tap(game[field]);
        game.Type(text);
    }

    /// <summary>
    /// Waits for the locks as well as the panel, as the hub takes taps again only when both are
    /// gone.
    /// </summary>
    private void WaitClosed() => game.WaitUntil(() => !Panel.IsOn && TouchObject.locks_count == 0, what: "the login panel to close");
}
