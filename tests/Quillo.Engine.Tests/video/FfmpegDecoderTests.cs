/*
 * Runs the decoder against the real ffmpeg program on short clips that Make generates with the
 * same program. Tests that need it are marked FfmpegFact and are skipped where it is not on the
 * PATH. Each test gets its own temporary folder, which Dispose removes.
 */
using System.Diagnostics;

namespace Quillo.Engine.Tests;

public sealed class FfmpegDecoderTests : IDisposable
{
    /// <summary>
    /// The space, semicolon and dollar sign would break a command line that is put together without
    /// quoting.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("odd; $name ");

    public void Dispose() => folder.Delete(recursive: true);

    [FfmpegFact]
    public async Task AVideoBecomesFramesThatFitTheScreenAndASound()
    {
        var clip = await Decode(Make("loud.mp4", "-f lavfi -i color=red:size=1280x720:rate=10 -f lavfi -i sine"));
        var last = Pixels.Decode(new MemoryStream(clip.Frames[^1]));
        // The width is brought down from 1280 to 1024 and the height by the same factor, 720 * 0.8
        // = 576.
        Assert.Equal((1024, 576), (last.Width, last.Height));
        Assert.True(last.Rgba is [> 240, < 15, < 15, 255, ..]);
        Assert.Equal(1, clip.Length, 0.1f);
        Assert.Equal(1, clip.Sound!.Length, 0.1f);

        Assert.Null((await Decode(Make("silent.mp4", "-f lavfi -i color=red:size=64x48"))).Sound);
    }

    [FfmpegFact]
    public async Task APlaylistThatNamesAnotherFileIsNotFollowed()
    {
        // The named file exists beside the playlist, so the refusal cannot come from its absence.
        Make("private.mp4", "-f lavfi -i color=red:size=64x48");
        var playlist = Path.Combine(folder.FullName, "ad.mp4");
        File.WriteAllText(playlist, "ffconcat version 1.0\nfile private.mp4\n");
        await Assert.ThrowsAsync<InvalidDataException>(() => Decode(playlist));
    }

    [Fact]
    public Task AMissingProgramIsAnError() =>
        Assert.ThrowsAsync<NotSupportedException>(() => new FfmpegDecoder("no-such-program").Decode("ad.mp4", CancellationToken.None));

    private static Task<VideoClip> Decode(string path) => new FfmpegDecoder().Decode(path, CancellationToken.None);

    private string Make(string name, string sources)
    {
        var path = Path.Combine(folder.FullName, name);
        // The path is added after the split because its folder has a space in its name.
        using var process = Process.Start("ffmpeg", [.. $"-nostdin -v error {sources} -t 1 -c:v mpeg4".Split(' '), path]);
        process.WaitForExit();
        return path;
    }

    private sealed class FfmpegFactAttribute : FactAttribute
    {
        public FfmpegFactAttribute()
        {
            var folders = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator) ?? [];
            if (!folders.Any(place => File.Exists(Path.Combine(place, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))))
                Skip = "ffmpeg is not installed";
        }
    }
}
