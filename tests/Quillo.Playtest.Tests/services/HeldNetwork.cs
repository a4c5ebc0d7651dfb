namespace Quillo.Playtest.Tests;

/// <summary>Passes requests on to another network only when told to, so that a test can act while they are under way.</summary>
public sealed class HeldNetwork(INetwork inner) : INetwork
{
    private readonly List<(Uri Address, WebLimits Limits, TaskCompletionSource<byte[]> Answer)> held = [];

    public int Held => held.Count;

    public Task<byte[]> Get(Uri address, WebLimits limits, CancellationToken cancellation)
    {
        var answer = new TaskCompletionSource<byte[]>();
        held.Add((address, limits, answer));
        return answer.Task;
    }

    /// <summary>Answers every request held so far, as the other network answers it.</summary>
    public void Release()
    {
        var releasing = held.ToArray();
        held.Clear();
        foreach (var (address, limits, answer) in releasing)
        {
            var task = inner.Get(address, limits, CancellationToken.None);
            if (task.IsCompletedSuccessfully)
                answer.SetResult(task.Result);
            else
                answer.SetException(task.Exception?.InnerException ?? new OperationCanceledException());
        }
    }
}
