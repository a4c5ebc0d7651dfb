/*
 * Checks web requests at two levels. The first test runs HttpNetwork against a local TCP listener,
 * where Serve sends a fixed answer and then closes, floods or stalls, and expects the body or a
 * certain exception. The second goes through the world's Web and the Browser, and checks which
 * addresses get past them at all.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillo.Engine.Tests;

public sealed class HttpNetworkTests
{
    private const string Ok = "HTTP/1.1 200 OK\r\n";

    [Theory]
    [InlineData(Ok + "Content-Length: 5\r\n\r\nhello", "close", "hello")]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\nno", "close", nameof(HttpRequestException))]
    [InlineData(Ok + "Content-Length: 50\r\n\r\ncut short", "close", nameof(HttpRequestException))]
    [InlineData("rubbish\r\n\r\n", "close", nameof(HttpRequestException))]
    [InlineData(Ok + "\r\n", "flood", nameof(HttpRequestException))]
    [InlineData("", "stall", nameof(TimeoutException))]
    [InlineData(Ok + "\r\nhalf", "stall", nameof(TimeoutException))]
    public async Task ARequestEndsWithinItsLimitsWhateverTheServerDoes(string answer, string then, string expected)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        using var network = new HttpNetwork();
        listener.Start();
        _ = Serve(listener, answer, then);
        // The size limit is 10,000 bytes, which the flood passes with its third block of 4096.
        // Only a stall gets the short time limit, so a slow machine does not turn the other
        // failures into timeouts.
        var limits = new WebLimits(TimeSpan.FromSeconds(then == "stall" ? 0.5 : 30), 10_000);

        var request = network.Get(new Uri($"http://{listener.LocalEndpoint}/"), limits, CancellationToken.None);
        var failure = await Record.ExceptionAsync(() => request);
        // One string covers both outcomes: the exception's type name, or the body if there was
        // none.
        Assert.Equal(expected, failure?.GetType().Name ?? Encoding.ASCII.GetString(await request));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("http://example.org/ --flag", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreRequestedOrOpened(string? url, bool allowed)
    {
        using var run = new EngineRun();
        run.Network.Answers["/a"] = [1];
        var request = run.World.Web.Get(url, WebLimits.Text);
        Browser.Open(url);
        // A refused address also waits for the next step before its request is done, so callers
        // see one order of events.
        Assert.False(request.IsDone);
        run.Step();
        Assert.Equal((true, allowed, allowed), (request.IsDone, request.Error is null, run.Device.Opened.Count == 1));
    }

    private static async Task Serve(TcpListener listener, string answer, string then)
    {
        using var client = await listener.AcceptSocketAsync();
        var buffer = new byte[4096];
        await client.ReceiveAsync(buffer);
        await client.SendAsync(Encoding.ASCII.GetBytes(answer));
        // Ends when the client hangs up and the send throws. Nobody awaits this task, so that
        // exception does not reach the test.
        while (then == "flood")
            await client.SendAsync(buffer);
        // Waits for bytes that the client does not send, which keeps the connection open and
        // silent until the client closes it.
        if (then == "stall")
            await client.ReceiveAsync(buffer);
    }
}
