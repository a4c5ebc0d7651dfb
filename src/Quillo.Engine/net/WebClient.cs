namespace Quillo.Engine;

/// <summary>A world's requests: they run off the frame and finish on it.</summary>
public sealed class WebClient(INetwork network) : IDisposable
{
    private readonly List<WebRequest> running = [];

    public bool IsBusy => running.Count > 0;

    public WebRequest Get(string? url, WebLimits limits)
    {
        var request = new WebRequest(network, url, limits);
        running.Add(request);
        return request;
    }

    public void Dispose() => running.ForEach(request => request.Dispose());

    internal void FinishRequests() => running.RemoveAll(static request => request.TryFinish());
}
