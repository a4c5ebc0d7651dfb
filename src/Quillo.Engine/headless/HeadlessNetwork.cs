namespace Quillo.Engine;

/// <summary>A web that has only the answers that it was given.</summary>
public sealed class HeadlessNetwork : INetwork
{
    /// <summary>Bodies by the path of their address, such as "/other-apps/feed.xml".</summary>
    public Dictionary<string, byte[]> Answers { get; } = [];

    public List<Uri> Requested { get; } = [];

    public Task<byte[]> Get(Uri address, WebLimits limits, CancellationToken cancellation)
    {
        Requested.Add(address);
        return Answers.TryGetValue(address.AbsolutePath, out var body) && body.Length <= limits.Bytes
            ? Task.FromResult(body)
            : Task.FromException<byte[]>(new HttpRequestException($"no answer for {address}"));
    }
}
