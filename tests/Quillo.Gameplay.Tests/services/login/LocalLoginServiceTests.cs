/*
 * Checks LocalLoginService through its callbacks: accounts, linking, refusals and what ends up in
 * the stored book. Ask sends one request and keeps calling FinishRequests while the run steps,
 * until the success or the error callback has fired. Two services built over the same run.Files
 * know of each other only through the stored file, which is how one test plays a tablet and then a
 * phone. RunAtOnce is handed to the services as their runner of work, and XsollaManagerTests
 * borrows it for the same purpose.
 */
using System.Text;

namespace Quillo.Gameplay.Tests;

public sealed class LocalLoginServiceTests : IDisposable
{
    private static readonly LoginDevice Tablet = new("tablet-id", "Tablet", LoginDevice.Type.Android, "Tablet");
    private static readonly LoginDevice Phone = new("phone-id", "Phone", LoginDevice.Type.Android, "Phone");

    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>Hashes on the frame, so that game time alone decides when an answer comes.</summary>
    internal static Task RunAtOnce(Action work)
    {
        // The work is done before the returned task exists, so an exception from it leaves this
        // call directly and not through a faulted task.
        work();
        return Task.CompletedTask;
    }

    [Fact]
    public void A_device_account_takes_an_email_and_is_then_signed_into_from_another_device()
    {
        var tablet = new LocalLoginService(run.Files, iterations: 1000, RunAtOnce);
        // The success callback carries no value, so null is passed on merely to mark the request
        // as answered.
        Assert.Null(Ask<object?>(tablet, (ok, _) => tablet.AuthViaDeviceId(Tablet, () => ok(null), Fail)));
        Assert.Equal(200, Ask<int>(tablet, (ok, _) => tablet.AddUsernameEmailAuthToAccount("mum", "secret-7", "mum@home.org", ok, Fail)));

        // A second service over the same files has to find the account in what the first one
        // wrote.
        var phone = new LocalLoginService(run.Files, iterations: 1000, RunAtOnce);
        // Here the success slot holds Fail and the error is the awaited answer: a wrong password
        // gives 003-007 and leaves nobody signed in.
        Assert.Equal("003-007", Ask<LoginError>(phone, (_, error) => phone.SignIn("mum@home.org", "secret-8", Fail, error)).ErrorCode);
        Assert.False(phone.IsUserAuthenticated);
        // The capitals differ from the address that was linked, so this passes only if addresses
        // are matched without regard to case.
        Ask<object?>(phone, (ok, _) => phone.SignIn("MUM@home.org", "secret-7", () => ok(null), Fail));
        Ask<object?>(phone, (ok, _) => phone.LinkDeviceToAccount(Phone, () => ok(null), Fail));

        // The profile shows the address as it was linked, not in the capitals just typed.
        Assert.Equal(new UserInfo("mum", null, null, null, "mum@home.org"), Ask<UserInfo>(phone, (ok, _) => phone.GetUserInfo(ok, Fail)));
        // The tablet comes first because it made the account, and the phone was linked after it.
        Assert.Equal(["Android Tablet", "Android Phone"], Ask<List<UserDevice>>(phone, (ok, _) => phone.GetUserDevices(ok, Fail))
            .Select(device => $"{device.type} {device.model}"));
        // The raw bytes are searched, so neither the password nor the device id may be written in
        // plain form anywhere in the book.
        var stored = Encoding.UTF8.GetString(run.Files.Read(LocalLoginBook.FileName));
        Assert.DoesNotContain("secret-7", stored);
        Assert.DoesNotContain("tablet-id", stored);
    }

    /// <summary>
    /// Each row spoils one thing in a request that would otherwise pass: a domain without a dot, a
    /// doubled at sign, a password of five letters, then a name or an address that is in use. The
    /// last row differs from the stored address only in its capitals and is still refused.
    /// </summary>
    [Theory]
    [InlineData("mum", "secret-7", "mum@home", "010-018")]
    [InlineData("mum", "secret-7", "mum@@home.org", "010-018")]
    [InlineData("mum", "short", "mum@home.org", "0")]
    [InlineData("taken", "secret-7", "mum@home.org", "003-003")]
    [InlineData("mum", "secret-7", "taken@home.org", "003-004")]
    [InlineData("mum", "secret-7", "TAKEN@home.org", "003-004")]
    public void Linking_refuses_what_another_account_has_or_what_is_malformed(string name, string password, string email, string code)
    {
        var service = new LocalLoginService(run.Files, iterations: 1000, RunAtOnce);
        Ask<object?>(service, (ok, _) => service.AuthViaDeviceId(Phone, () => ok(null), Fail));
        Ask<int>(service, (ok, _) => service.AddUsernameEmailAuthToAccount("taken", "secret-7", "taken@home.org", ok, Fail));
        // The account called taken must be left before the tablet signs in, so that the request
        // below comes from a different account.
        Ask<object?>(service, (ok, _) => service.Logout(() => ok(null), Fail, LogoutType.All));
        Ask<object?>(service, (ok, _) => service.AuthViaDeviceId(Tablet, () => ok(null), Fail));

        Assert.Equal(code, Ask<LoginError>(service, (_, error) => service.AddUsernameEmailAuthToAccount(name, password, email, Fail, error)).ErrorCode);
    }

    [Fact]
    public void Without_a_token_or_a_mail_server_requests_fail_and_answer_in_order()
    {
        var service = new LocalLoginService(run.Files, runAside: RunAtOnce);
        var answers = new List<string>();
        service.GetUserInfo(_ => answers.Add("info"), error => answers.Add($"info {error.ErrorMessage}"));
        service.Logout(() => answers.Add("logout"), error => answers.Add($"logout {error.ErrorCode}"), LogoutType.All);
        service.ResetPassword("mum@home.org", () => answers.Add("reset"), error => answers.Add($"reset {error.ErrorCode}"));
        service.ResendConfirmationLink("mum", () => answers.Add("resend"), error => answers.Add($"resend {error.ErrorCode}"));
        // No callback may run inside the request itself; callers can finish their own set-up
        // before an answer arrives.
        Assert.Empty(answers);

        // One call answers all four waiting requests, in the order in which they were made.
        service.FinishRequests();

        Assert.Equal(["info token is null", "logout 0", "reset 010-020", "resend 010-020"], answers);
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_an_error_and_an_unreadable_one_is_kept_aside()
    {
        var locked = new LocalLoginService(new UnwritableFiles(), runAside: RunAtOnce);
        // The failed write comes back as an error callback and not as an exception, and the
        // sign-in is not kept in memory alone.
        Assert.Equal("010-000", Ask<LoginError>(locked, (_, error) => locked.AuthViaDeviceId(Phone, Fail, error)).ErrorCode);
        Assert.False(locked.IsUserAuthenticated);

        // The broken book is planted before the service is built, so whenever the service first
        // reads it, it meets bad JSON.
        run.Files.Write(LocalLoginBook.FileName, "{ not json"u8);
        var service = new LocalLoginService(run.Files, runAside: RunAtOnce);
        Ask<object?>(service, (ok, _) => service.AuthViaDeviceId(Phone, () => ok(null), Fail));
        // The unreadable bytes survive unchanged under the .bad name, while the sign-in goes on
        // with a new book.
        Assert.Equal("{ not json", Encoding.UTF8.GetString(run.Files.Read($"{LocalLoginBook.FileName}.bad")));
        Assert.True(service.IsUserAuthenticated);
    }

    /// <summary>
    /// Fills the callback slot that must not be used. This overload fits callbacks without a value
    /// and the generic one fits those with a value, so the same name serves in both places.
    /// </summary>
    private static void Fail() => throw new InvalidOperationException("the service should have refused");

    private static void Fail<T>(T answer) => throw new InvalidOperationException($"unexpected answer {answer}");

    /// <summary>Makes one request and steps until it is answered, by its success or its error.</summary>
    private T Ask<T>(ILoginService service, Action<Action<T>, Action<T>> request)
    {
        // A separate flag is needed because null and default are valid answers and cannot mean
        // "still waiting".
        var answered = false;
        T result = default!;
        request(value => (result, answered) = (value, true), value => (result, answered) = (value, true));
        // The condition does work as well as testing: each check lets the service deliver its due
        // answers before the flag is read.
        run.WaitUntil(() =>
        {
            service.FinishRequests();
            return answered;
        });
        return result;
    }

    private sealed class UnwritableFiles : IFiles
    {
        public string Folder => "/nowhere/";
        /// <summary>
        /// Says that no file is there, so a service that looks first has nothing to load and meets
        /// the failure when it writes.
        /// </summary>
        public bool Exists(string path) => false;
        public byte[] Read(string path) => throw new FileNotFoundException(null, path);
        public void Write(string path, ReadOnlySpan<byte> bytes) => throw new IOException("read-only");
        public void Move(string from, string to) => throw new IOException("read-only");
        public void Delete(string path) { }
    }
}
