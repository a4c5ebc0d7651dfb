/*
 * Checks the pages of the login panel: the form rules, the wording of failures, the display name
 * in messages, and what is remembered after signing in. Pages are built from short scene texts
 * whose fields refer to child objects by name, and most are opened with SwitchOn and given time to
 * finish opening before a button method is called. The tests then compare three things that must
 * agree: the page's callbacks, the state of XsollaManager and the login state stored in ACCOUNT.
 */
namespace Quillo.Gameplay.Tests;

public sealed class LoginPagesTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("a@b.c", "secret7", "secret7", EmailPasswordPage.UserInfoError.WrongEmail)]
    [InlineData("ab@c.d", "secret7", "secret7", EmailPasswordPage.UserInfoError.None)]
    [InlineData("abcdef.gh", "secret7", "secret7", EmailPasswordPage.UserInfoError.WrongEmail)]
    [InlineData("", "secret7", "secret7", EmailPasswordPage.UserInfoError.EmptyFields)]
    [InlineData("ab@c.de", "", "", EmailPasswordPage.UserInfoError.EmptyFields)]
    [InlineData("ab@c.de", "secre6", "secre6", EmailPasswordPage.UserInfoError.PasswordTooShort)]
    [InlineData("ab@c.de", "secret7", "secret8", EmailPasswordPage.UserInfoError.PasswordsDontMatch)]
    public void The_form_reports_the_first_thing_wrong(string email, string password, string repeated, EmailPasswordPage.UserInfoError error) =>
        Assert.Equal(error, EmailPasswordPage.Validate(email, password, repeated));

    /// <summary>
    /// Code 0 says nothing, so the message is searched for words. The first row names both password
    /// and email, and the password wins; "token is null" matches no word and gets the general text.
    /// The 003 codes decide without any message, and 005 with an empty one falls to the default.
    /// </summary>
    [Theory]
    [InlineData("0", "the password and the email are wrong", "txt_registration_failed_invalid_password")]
    [InlineData("0", "bad username", "txt_registration_failed_invalid_nickname")]
    [InlineData("0", "bad email", "txt_registration_failed_invalid_email")]
    [InlineData("0", "token is null", "txt_registration_failed_invalid")]
    [InlineData("003-004", "", "txt_registration_failed_already_email")]
    [InlineData("003-003", "", "txt_registration_failed_already_nickname")]
    [InlineData("005", "", "txt_registration_failed_default")]
    public void A_failed_link_is_explained_by_its_code_or_else_its_message(string code, string message, string key)
    {
        var page = run.Load<RegistrationFailedPage>("- { name: failed, Canvas: {}, RegistrationFailedPage: {} }");
        Assert.Equal(key, page.TextKeyOf(new LoginError(code, message)));
    }

    [Fact]
    public void The_name_message_puts_the_display_name_in_place_of_the_mark_and_keeps_it_there_in_another_language()
    {
        var message = run.Load<MessageWithXsollaUserInfo>("""
            - name: hello
              Canvas: {}
              MessageWithXsollaUserInfo: { textMessageLoc: text }
              children: [{ name: text, UiRect: { size: [400, 100] }, UiText: { text: txt_login_succeeded }, TextLocalized: {} }]
            """);
        var text = run["text"].Get<UiText>()!;

        // No service has signed in here, so the name put in place of the mark is "unknown".
        message.SwitchOn(null);
        run.Step();
        Assert.Equal("Здравствуйте, unknown!\nВы вошли.", text.Text);

        ACCOUNT.SetLanguage(Language.English);
        // The new language brings back a text with the mark in it, so the name has to be put in
        // again; the steps leave room for both changes.
        run.Step(2);
        Assert.Equal("Hello, unknown!\nYou are signed in.", text.Text);
    }

    /// <summary>
    /// Both rows sign in successfully and receive a profile. Only the toggle differs, and with it
    /// the stored state and the page that GameXsollaSupport offers next.
    /// </summary>
    [Theory]
    [InlineData(true, RecordAccount.LoginState.SignedIn, MenuLoginManager.Page.LinkEmailPasswordPage)]
    [InlineData(false, RecordAccount.LoginState.SignedOut, MenuLoginManager.Page.AuthorizationPage)]
    public void Signing_in_is_remembered_only_when_asked(bool remember, RecordAccount.LoginState stored, MenuLoginManager.Page next)
    {
        var manager = XsollaManager.Instance!;
        manager.Service = new ScriptedLoginService();
        var page = run.Load<AuthorizationPage>("""
            - name: sign-in
              Canvas: {}
              AuthorizationPage: { RememberMeToggle: remember }
              children: [{ name: remember, UiRect: { size: [50, 50] }, UiToggle: {} }]
            """);
        run["remember"].Get<UiToggle>()!.IsOn = remember;
        var answers = new List<UserInfo?>();
        page.onComplete = (profile, _) => answers.Add(profile);

        page.SwitchOn(null);
        // Lets the page finish opening before its button is used.
        run.Wait(0.6f);
        page.OnAuthorize();
        run.WaitUntil(() => answers.Count > 0);

        // Single also fails if the page completed twice.
        Assert.NotNull(answers.Single());
        Assert.Equal(stored, ACCOUNT.XsollaLoginState);
        Assert.Equal(next, GameXsollaSupport.LoginPage);
    }

    [Fact]
    public void A_linked_email_stays_linked_when_the_profile_cannot_be_fetched_again()
    {
        var manager = XsollaManager.Instance!;
        var service = new ScriptedLoginService();
        manager.Service = service;
        run.WaitUntil(() => manager.IsReady);
        // Kept to compare by reference later: a failed refresh must leave this very object in
        // place.
        var profile = manager.UserInfo;
        Assert.NotNull(profile);
        var heard = new List<string>();
        manager.onGetUserInfoComplete += (name, _) => heard.Add(name);

        var page = run.Load<LinkEmailPasswordPage>("""
            - name: link
              Canvas: {}
              LinkEmailPasswordPage: { EmailInputField: email, PasswordInputField: password, PasswordInputField2: repeated }
              children:
                - { name: email, UiRect: { size: [200, 40] }, UiInputField: {} }
                - { name: password, UiRect: { size: [200, 40] }, UiInputField: {} }
                - { name: repeated, UiRect: { size: [200, 40] }, UiInputField: {} }
            """);
        // Success counts up and error counts down, so an error following the success would bring
        // the sum back to 0.
        var linked = 0;
        (page.onSuccess, page.onError) = (() => linked++, _ => linked--);
        page.SwitchOn(null);
        run.Wait(0.6f);
        (page.EmailInputField!.Text, page.PasswordInputField!.Text, page.PasswordInputField2!.Text) = ("mum@home.org", "secret7", "secret7");
        // Refused only now, because the start chain needed the profile request to succeed.
        service.Refused.Add("profile");
        page.OnClick();
        run.Wait(1);

        Assert.Equal(1, linked);
        // The first two requests belong to the start chain. Linking then adds the address and asks
        // for the profile again, which is the refused one.
        Assert.Equal(["device sign-in", "profile", "add e-mail", "profile"], service.Calls);
        Assert.Same(profile, manager.UserInfo);
        // A refused refresh must not be announced as a completed one.
        Assert.Empty(heard);

        service.Refused.Clear();
        // With the refusal lifted, the same request is announced once, which also proves that the
        // listener was working while it heard nothing.
        manager.GetUserInfo();
        run.Step(2);
        Assert.Equal(["GetUserInfo"], heard);
    }

    [Fact]
    public void A_sign_in_that_is_answered_after_its_page_has_gone_is_still_remembered()
    {
        XsollaManager.Instance!.Service = new ScriptedLoginService();
        var panel = run.Load<MenuLoginManager>("""
            - name: login
              Canvas: {}
              MenuLoginManager: { authorizationPage: sign-in }
              children: [{ name: sign-in, AuthorizationPage: { RememberMeToggle: remember }, children: [{ name: remember, UiToggle: { isOn: true } }] }]
            """);
        panel.SwitchOn(null, null, MenuLoginManager.Page.AuthorizationPage, null);
        run.Wait(0.6f);
        panel.authorizationPage!.OnAuthorize();

        // The request has been made but its answer is still queued, so the callback will run after
        // the page and its panel are gone.
        panel.Obj.Destroy();
        run.Wait(1);

        Assert.Equal(RecordAccount.LoginState.SignedIn, ACCOUNT.XsollaLoginState);
        // The destroyed panel must also give back the touch lock it took on opening, or the scene
        // would stay blocked.
        Assert.Equal(0, TouchObject.locks_count);
    }
}
