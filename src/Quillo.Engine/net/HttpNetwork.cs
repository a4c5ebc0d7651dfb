/*
 * Runs each GET on the thread pool, with one deadline over headers and body together.
 */
namespace Quillo.Engine;

/// <summary>The real web. Nothing is set up until the first request.</summary>
public sealed class HttpNetwork : INetwork, IDisposable
{
    private readonly Lazy<HttpClient> client = new(() => new HttpClient(new SocketsHttpHandler { UseCookies = false }));

    public Task<byte[]> Get(Uri address, WebLimits limits, CancellationToken cancellation) =>
        Task.Run(() => Fetch(address, limits, cancellation), cancellation);

    public void Dispose()
    {
        // Reading Value unconditionally would build a client just to dispose of it.
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    private async Task<byte[]> Fetch(Uri address, WebLimits limits, CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(limits.Time);
        try
        {
            // Returns once the headers are in, so the next line can stop a body that exceeds
            // limits.Bytes instead of buffering it whole.
            using var response = await client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(limits.Bytes, deadline.Token);
            return await response.Content.ReadAsByteArrayAsync(deadline.Token);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The caller has not cancelled, so time ran out. A cancellation by the caller passes
            // the filter and cancels the task.
            throw new TimeoutException($"no answer from {address.Host} within {limits.Time.TotalSeconds} s");
        }
    }
}
