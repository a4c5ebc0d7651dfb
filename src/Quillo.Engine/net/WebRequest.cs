namespace Quillo.Engine;

/// <summary>A GET under way. It is done at the start of some later frame; dispose it to give up.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly Task<byte[]> answer;

    internal WebRequest(INetwork network, string? url, WebLimits limits)
    {
        answer = Browser.IsWebAddress(url, out var address)
            ? network.Get(address, limits, cancellation.Token)
            : Task.FromException<byte[]>(new UriFormatException($"not a web address: {url}"));
    }

    public bool IsDone { get; private set; }

    /// <summary>Null unless the request is done and has succeeded.</summary>
    public byte[]? Body { get; private set; }

    /// <summary>Null unless the request is done and has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>For a routine to wait on.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    internal Action? OnDone { get; set; }

    public void Dispose() => cancellation.Cancel();

    internal bool TryFinish()
    {
        if (!answer.IsCompleted)
            return false;
        if (answer.IsCompletedSuccessfully)
            Body = answer.Result;
        else
            Error = answer.Exception?.InnerException?.Message ?? "the request was cancelled";
        return IsDone = true;
    }
}
