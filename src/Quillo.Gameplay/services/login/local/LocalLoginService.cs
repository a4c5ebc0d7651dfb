namespace Quillo.Gameplay;

/// <summary>
/// A login service that keeps its accounts in the data folder. Requests are answered in the order they were made; the
/// slow hashing of passwords runs off the frame, and everything else on it. It sends no mail.
/// </summary>
/// <param name="runAside">Runs the slow work off the frame; by default on the thread pool.</param>
public sealed partial class LocalLoginService(
    IFiles files, int iterations = PasswordHash.DefaultIterations, Func<Action, Task>? runAside = null) : ILoginService
{
    private const int Ok = 200;
    private const int MinPasswordLength = 6;
    private const int MaxFieldLength = 254;

    private readonly Queue<Func<Task<Action>>> waiting = new();
    private Task<Action>? running;
    private LocalLoginBook? book;

    /// <summary>The account that the access token stands for; it lives as long as the service.</summary>
    private string? signedInId;

    public bool IsUserAuthenticated => SignedIn is not null;

    private LocalLoginBook Book => book ??= LoadBook();

    private LocalLoginUser? SignedIn => signedInId is null ? null : Book.Users.Find(user => user.Id == signedInId);

    public void FinishRequests()
    {
        while (true)
        {
            if (running is null && waiting.TryDequeue(out var begin))
                running = begin();
            if (running is not { IsCompleted: true } done)
                return;
            running = null;
            done.Result();
        }
    }

    /// <summary>Queues a request whose answer is worked out on the frame, once the requests before it have been answered.</summary>
    private void Request(Action answer) => waiting.Enqueue(() => Task.FromResult(answer));

    /// <summary>Queues a request with slow work: <paramref name="begin"/> reads what the work needs, on the frame, when its turn comes.</summary>
    private void Request<T>(Func<Func<T>> begin, Action<T> answer) => waiting.Enqueue(() =>
    {
        var work = begin();
        T result = default!;
        return (runAside ?? Task.Run)(() => result = work()).ContinueWith(
            task => task.IsCompletedSuccessfully ? () => answer(result) : (Action)(() => Log.Exception(task.Exception!)),
            TaskContinuationOptions.ExecuteSynchronously);
    });

    private LocalLoginBook LoadBook()
    {
        try
        {
            return LocalLoginBook.Load(files);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Login: the stored accounts cannot be read ({exception.GetType().Name})");
            return new LocalLoginBook();
        }
    }

    /// <summary>Keeps a change, or forgets it when it cannot be kept, so that what the service says is what the disk holds.</summary>
    private LoginError? Commit()
    {
        try
        {
            Book.Save(files);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Login: the accounts cannot be stored ({exception.GetType().Name})");
            book = null;
            return Errors.NotStored;
        }
    }
}
