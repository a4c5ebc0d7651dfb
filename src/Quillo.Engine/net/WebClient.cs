namespace Quillo.Engine;

/// <summary>A world's requests: they run off the frame and finish on it.</summary>
public sealed class WebClient(INetwork network) : IDisposable
{
    private readonly List<WebRequest> running = [];

    public bool IsBusy => running.Count > 0;

    /// <param name="onDone">Called once, however the request ends, and whatever has become of the objects meanwhile.</param>
    public WebRequest Get(string? url, WebLimits limits, Action<WebRequest>? onDone = null)
    {
        var request = new WebRequest(network, url, limits);
        request.OnDone = () => onDone?.Invoke(request);
        running.Add(request);
        return request;
    }

    public void Dispose() => running.ForEach(request => request.Dispose());

    internal void FinishRequests()
    {
        // A callback may start another request.
        using var requests = PooledList<WebRequest>.CopyOf(running);
        foreach (var request in requests.Items)
        {
            if (request.TryFinish() && running.Remove(request))
                Guard.Run(request.OnDone!);
        }
    }
}
