namespace Quillo.Engine;

/// <summary>Reads video files, off the frame.</summary>
public interface IVideoDecoder
{
    /// <summary>Reads the MP4 file at a full path into one frame or more. Any failure faults or cancels the task.</summary>
    Task<VideoClip> Decode(string path, CancellationToken cancellation);
}
