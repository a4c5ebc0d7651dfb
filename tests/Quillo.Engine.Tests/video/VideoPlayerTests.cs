namespace Quillo.Engine.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private const string Url = "http://host/ad.mp4";

    private readonly Decoder decoder = new();
    private readonly List<string> events = [];
    private readonly EngineRun run;
    private readonly VideoPlayer player;

    public VideoPlayerTests()
    {
        var content = new MemorySource()
            .With("scenes/video-download.yaml", "- { Camera: {}, Movie: { length: 10 }, VideoPlayer: {}, DownloadedMovie: {} }");
        run = new EngineRun(content, host => host with { Video = decoder });
        run.Network.Answers["/ad.mp4"] = [1, 2, 3];
        player = run.Load($"- {{ VideoPlayer: {{ url: \"{Url}\" }}, UiRawImage: {{}} }}").Get<VideoPlayer>()!;
        player.Prepared += () => events.Add("prepared");
        player.Failed += events.Add;
    }

    private static VideoClip TwoSeconds => new([Samples.Png(), Samples.Png(), Samples.Png(), Samples.Png()], FrameRate: 2);

    public void Dispose() => run.Dispose();

    [Fact]
    public void AVideoPassesThroughATemporaryFileAndPlaysForItsLength()
    {
        player.Prepare();
        run.Step(3);
        Assert.StartsWith("_tmp/", Assert.Single(run.Files.Names));
        Assert.Equal([1, 2, 3], run.Files.Read(decoder.Path!));

        decoder.Result.SetResult(TwoSeconds);
        run.Step(2);
        Assert.Equal(["prepared"], events);
        Assert.Empty(run.Files.Names);
        Assert.Equal(new Vector2(4, 2), player.Obj.Visual!.Texture!.Size);

        player.Play();
        run.Wait(0.6f);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            run.World.Step(0);
            return player.Texture!.Version > 0;
        }, TimeSpan.FromSeconds(30)));
        run.Wait(1.3f);
        Assert.True(player.IsPlaying);
        run.Wait(0.2f);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData("http://host/absent.mp4", "no answer")]
    [InlineData("file:///etc/passwd", "not a web address")]
    [InlineData(Url, "rubbish")]
    public void AFailureIsReportedOnceAndLeavesNoFile(string url, string reason)
    {
        decoder.Result.SetException(new InvalidDataException("rubbish"));
        player.Url = url;
        player.Prepare();
        run.Step(10);
        Assert.StartsWith(reason, Assert.Single(events));
        Assert.Empty(run.Files.Names);
    }

    [Fact]
    public void DestroyingThePlayerStopsTheDecoderAndRemovesTheFile()
    {
        player.Prepare();
        run.Step(3);
        player.Obj.Destroy();
        Assert.True(decoder.Cancellation.IsCancellationRequested);
        Assert.Empty(run.Files.Names);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 10)]
    public void AsAMovieItLastsAsLongAsTheVideoAndNeverWaitsForGood(bool getsReady, float seconds)
    {
        if (getsReady)
            decoder.Result.SetResult(TwoSeconds);
        run.World.Movies.Play(Url, new MovieOptions(Color.White));
        run.Wait(seconds - 0.2f);
        Assert.True(run.World.Movies.IsPlaying);
        run.Wait(0.4f);
        Assert.False(run.World.Movies.IsPlaying);
        Assert.Empty(run.Files.Names);
    }

    private sealed class Decoder : IVideoDecoder
    {
        public TaskCompletionSource<VideoClip> Result { get; } = new();

        public string? Path { get; private set; }

        public CancellationToken Cancellation { get; private set; }

        public Task<VideoClip> Decode(string path, CancellationToken cancellation)
        {
            (Path, Cancellation) = (path, cancellation);
            return Result.Task;
        }
    }
}
