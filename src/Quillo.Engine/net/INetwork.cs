namespace Quillo.Engine;

/// <summary>Fetches from the web, off the frame.</summary>
public interface INetwork
{
    /// <summary>The body of the answer to a GET. Any failure, the limits' included, faults or cancels the task.</summary>
    Task<byte[]> Get(Uri address, WebLimits limits, CancellationToken cancellation);
}
