namespace Quillo.Engine;

/// <summary>One video on its way from the web through a temporary file and the decoder. Disposing it leaves nothing behind.</summary>
internal sealed class VideoDownload(World world, string? url) : IDisposable
{
    private readonly WebRequest request = world.Web.Get(url, WebLimits.Media);
    private readonly CancellationTokenSource cancellation = new();
    private readonly string file = $"_tmp/video-{Guid.NewGuid():N}.mp4";
    private Task<VideoClip>? decoding;

    /// <summary>Null until the video is ready.</summary>
    public VideoClip? Clip { get; private set; }

    /// <summary>Null unless it has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>Takes the next step, if the last one is done.</summary>
    public void Advance()
    {
        if (decoding is { IsCompletedSuccessfully: true })
            Clip = decoding.Result;
        else if (decoding is { IsCompleted: true })
            Error = decoding.Exception?.InnerException?.Message ?? "the video took too long to decode";
        else if (decoding is null && request.Body is { } body)
            BeginDecoding(body);
        else
            Error = request.Error;
    }

    public void Dispose()
    {
        request.Dispose();
        cancellation.Cancel();
        try
        {
            world.Host.Files.Delete(file);
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            Log.Warning($"unable to remove {file}: {failure.Message}");
        }
    }

    private void BeginDecoding(byte[] body)
    {
        try
        {
            world.Host.Files.Write(file, body);
            decoding = world.Host.Video.Decode(world.Host.Files.FullPath(file), cancellation.Token);
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            Error = failure.Message;
        }
    }
}
