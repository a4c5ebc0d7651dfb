namespace Quillo.Engine;

/// <summary>A video made ready to play: each frame is a PNG or JPEG file of the same size.</summary>
public sealed record VideoClip(IReadOnlyList<byte[]> Frames, float FrameRate, AudioClip? Sound = null)
{
    /// <summary>In seconds.</summary>
    public float Length => Frames.Count / FrameRate;

    internal Pixels Decode(int frame) => Pixels.Decode(new MemoryStream(Frames[frame]));
}
