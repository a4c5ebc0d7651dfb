namespace Quillo.Engine;

/// <summary>A picture file that cannot be skipped past its end, where the JPEG decoder would look for that end for ever.</summary>
internal sealed class PictureStream(byte[] file) : MemoryStream(file, writable: false)
{
    public override long Seek(long offset, SeekOrigin loc) => Position = Math.Min(base.Seek(offset, loc), Length);
}
