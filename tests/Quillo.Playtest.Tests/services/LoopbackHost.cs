using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillo.Playtest.Tests;

/// <summary>A real HTTP server on this machine that serves the example web host, or misbehaves in a chosen way.</summary>
public sealed class LoopbackHost : INetwork, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.3);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly HttpNetwork network = new();

    public LoopbackHost(HostMode mode = HostMode.Healthy)
    {
        Mode = mode;
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>The repository's <c>content/web</c>.</summary>
    public static string ExampleFolder { get; } = FindExample();

    public HostMode Mode { get; set; }

    /// <summary>HOST:PORT, for <see cref="GameSettings.WebHost"/>.</summary>
    public string Address => listener.LocalEndpoint.ToString()!;

    /// <summary>Bodies by path, served in place of the example's files; null stands for "not found".</summary>
    public ConcurrentDictionary<string, byte[]?> Answers { get; } = [];

    /// <summary>The paths asked for so far, without their queries.</summary>
    public ConcurrentQueue<string> Requested { get; } = [];

    /// <summary>
    /// As a world's network: the real client, but each request is over when this returns, so that it ends in the next frame
    /// however fast the frames run. A silent host is given up on sooner than in the game.
    /// </summary>
    public Task<byte[]> Get(Uri address, WebLimits limits, CancellationToken cancellation)
    {
        var answer = network.Get(address, Mode == HostMode.Silent ? limits with { Time = Patience } : limits, cancellation);
        Task.WaitAny([answer], CancellationToken.None);
        return answer;
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
        network.Dispose();
    }

    private static string FindExample()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "content", "web")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return Path.Combine(folder.FullName, "content", "web");
    }

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(1).NextBytes(bytes);
        return bytes;
    }

    private async Task Accept()
    {
        // A connection that the client drops ends its own task, and closing the host ends them all.
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        using var request = new StreamReader(stream);
        var path = (await request.ReadLineAsync(closing.Token))!.Split(' ')[1].Split('?')[0];
        while (await request.ReadLineAsync(closing.Token) is { Length: > 0 })
            continue;

        Requested.Enqueue(path);
        await (Mode switch
        {
            HostMode.Healthy => Send(stream, Find(path)),
            HostMode.Silent => Task.Delay(Timeout.Infinite, closing.Token),
            HostMode.Endless => SendForEver(stream),
            HostMode.Rubbish => Send(stream, Noise(4096)),
            _ => Task.CompletedTask,
        });
    }

    private byte[]? Find(string path) =>
        Answers.TryGetValue(path, out var body) ? body : File.Exists(ExampleFolder + path) ? File.ReadAllBytes(ExampleFolder + path) : null;

    private async Task Send(Stream stream, byte[]? body)
    {
        var head = $"HTTP/1.1 {(body is null ? "404 Not Found" : "200 OK")}\r\nContent-Length: {body?.Length ?? 0}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{head}Connection: close\r\n\r\n"), closing.Token);
        await stream.WriteAsync(body, closing.Token);
    }

    private async Task SendForEver(Stream stream)
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), closing.Token);
        for (var noise = Noise(1 << 16); ;)
            await stream.WriteAsync(noise, closing.Token);
    }
}
