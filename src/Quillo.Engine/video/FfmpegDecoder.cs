using System.ComponentModel;
using System.Diagnostics;

namespace Quillo.Engine;

/// <summary>
/// Has the program <c>ffmpeg</c> turn a whole video into JPEG frames and Ogg sound, so that it is gone before the video plays.
/// The file is trusted with nothing: it is read only as MP4, can lead to no address, and is cut to size.
/// </summary>
public sealed class FfmpegDecoder(string program = "ffmpeg") : IVideoDecoder
{
    private const int FrameRate = 25;
    private const string Reading = "-nostdin -v error -xerror -protocol_whitelist file -f mp4 -max_pixels 4000000";
    private const string Limits = "-t 60 -fs 128M";
    private const string Shrink = "scale='min(iw,1024)':'min(ih,768)':force_original_aspect_ratio=decrease";
    private const string AsSound = "-map 0:a:0 -ac 2 -ar 44100 -c:a libvorbis -f ogg";
    private static readonly string AsFrames = $"-map 0:v:0 -vf fps={FrameRate},{Shrink} -c:v mjpeg -pix_fmt yuvj420p -q:v 4 -f mjpeg";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public Task<VideoClip> Decode(string path, CancellationToken cancellation) => Task.Run(() => Convert(path, cancellation), cancellation);

    private async Task<VideoClip> Convert(string path, CancellationToken cancellation)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(Patience);

        var (pictures, complaint) = await Run(path, AsFrames, deadline.Token);
        if (pictures is not { Length: > 0 })
            throw new InvalidDataException($"not a playable video: {complaint}");

        // With no sound track, or an ffmpeg that cannot write Vorbis, the video is silent.
        var (ogg, _) = await Run(path, AsSound, deadline.Token);
        return new VideoClip(SplitFrames(pictures), FrameRate, ogg is null ? null : new AudioClip("video", () => new MemoryStream(ogg)));
    }

    /// <summary>What the program wrote, or null if it failed, and its last complaint.</summary>
    private async Task<(byte[]? Output, string Complaint)> Run(string path, string form, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        using var process = Start([.. Reading.Split(' '), "-i", $"file:{path}", .. Limits.Split(' '), .. form.Split(' '), "pipe:1"]);
        using var stopper = cancellation.Register(() => End(process));
        try
        {
            using var output = new MemoryStream();
            var complaints = process.StandardError.ReadToEndAsync(cancellation);
            await process.StandardOutput.BaseStream.CopyToAsync(output, cancellation);
            await process.WaitForExitAsync(cancellation);
            return (process.ExitCode == 0 ? output.ToArray() : null, (await complaints).Trim().Split('\n')[^1]);
        }
        finally
        {
            End(process);
        }
    }

    private Process Start(string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, arguments)
            {
                UseShellExecute = false,
                CreateNoWindow = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw new NotSupportedException($"{program} is not installed");
        }
    }

    // It waits a moment, since on some systems the file cannot be removed while the program has it open.
    private static void End(Process process)
    {
        process.Kill();
        process.WaitForExit(TimeSpan.FromSeconds(1));
    }

    /// <summary>Cuts where one JPEG file's end marker meets the next one's start marker, which their data never contains.</summary>
    private static List<byte[]> SplitFrames(ReadOnlySpan<byte> stream)
    {
        ReadOnlySpan<byte> seam = [0xFF, 0xD9, 0xFF, 0xD8];
        List<byte[]> frames = [];
        while (!stream.IsEmpty)
        {
            var length = stream.IndexOf(seam) is >= 0 and var end ? end + 2 : stream.Length;
            frames.Add(stream[..length].ToArray());
            stream = stream[length..];
        }
        return frames;
    }
}
