/*
 * Runs the whole program as a child process on Linux and reads its log while it plays. RunUntil
 * prepares a setting without screen or sound device, waits for a line that holds a given text,
 * sends a signal and collects the rest until the output closes. The test then judges the log, the
 * exit code and the error stream. The ALSA configuration and the game's data lie in one temporary
 * folder, which Dispose removes.
 */
using System.Diagnostics;

namespace Quillo.Desktop.Tests;

/// <summary>The program itself, on a screen that SDL keeps in memory and with a sound system that has no device.</summary>
public sealed class RunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillo-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task TheLogSaysOnceThatThereIsNoSoundAndLastWhyTheGameEnded()
    {
        // Elsewhere the test returns and so passes, since it relies on ALSA and the kill command.
        if (!OperatingSystem.IsLinux())
            return;

        var (code, output, errors) = await RunUntil("no sound", "TERM");

        // The expected text is 70 characters long, so whatever the line says after it is not
        // compared.
        Assert.Equal("warning: no sound device could be opened, so the game plays in silence",
            Assert.Single(output, line => line.Contains("sound"))[..70]);
        Assert.Equal("the game ends: SIGTERM asked it to stop", output[^1]);
        Assert.Equal((0, ""), (code, errors));
    }

    /// <summary>Sends the signal once the program has logged the line.</summary>
    private async Task<(int Code, List<string> Output, string Errors)> RunUntil(string logged, string signal)
    {
        // ALSA with a configuration that names no device, on any machine.
        var noDevices = Path.Combine(folder, "alsa.conf");
        File.WriteAllText(noDevices, "");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "Quillo.dll", "--size", "800x600", "--data-dir", Path.Combine(folder, "data"), "--verbose" },
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "alsa",
                ["ALSA_CONFIG_PATH"] = noDevices,
            },
        };

        using var program = Process.Start(start)!;
        using var stuck = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // Killing the child closes its output, which ends the read loop below; the check after the
        // loop then fails and shows the log.
        stuck.Token.Register(() => program.Kill());
        // Drained alongside the loop, or a full error pipe could block the child while the loop
        // waits for a line.
        var errors = program.StandardError.ReadToEndAsync();
        List<string> output = [];
        // Null comes only when the output closes, so lines logged after the signal are kept too.
        while (await program.StandardOutput.ReadLineAsync() is { } line)
        {
            output.Add(line);
            if (line.Contains(logged))
                await Process.Start("kill", [$"-{signal}", $"{program.Id}"]).WaitForExitAsync();
        }
        await program.WaitForExitAsync();
        Assert.False(stuck.IsCancellationRequested, $"the program did not end: {string.Join('\n', output)}");
        return (program.ExitCode, output, await errors);
    }
}
