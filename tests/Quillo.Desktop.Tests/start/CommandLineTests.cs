/*
 * Tests the desktop program's command line from outside and from inside. RunProgram starts
 * Quillo.dll as a child process without a display and returns its exit code and both output
 * streams, so arguments that are accepted still end in a failure instead of a window. Other checks
 * call CommandLine.Parse in the test process and read the settings it leads to.
 */
using System.Diagnostics;

namespace Quillo.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Quillo.dll is a file, so no folder can be made beneath it. The last row is valid input and
    /// stops only at the missing display.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--size", "--size")]
    [InlineData("--size big", "--size takes WxH")]
    [InlineData("--size 10x99999999999", "--size takes WxH")]
    [InlineData("--scene nowhere", "unknown scene \"nowhere\"")]
    [InlineData("--web-host example.org/path", "is not HOST[:PORT]")]
    [InlineData("--data-dir Quillo.dll/saves", "cannot write to the data folder")]
    [InlineData("--data-dir saves", "no display")]
    public async Task BadInputGetsOneLineAndAFailure(string arguments, string reason)
    {
        var (code, output, errors) = await RunProgram(arguments);

        // Trimming the final newline leaves one element for one line, so a stack trace or a second
        // message fails here.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Equal((1, ""), (code, output));
    }

    [Fact]
    public async Task HelpListsTheOptionsAndOpensNothing()
    {
        var (code, output, errors) = await RunProgram("--help");

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains("--web-host-plain <HOST[:PORT]>", output);
    }

    [Fact]
    public void OptionsReachTheSettingsAndALookAtASceneSavesNothing()
    {
        var options = CommandLine.Parse("--size 800x600 --scene scene-1 --web-host games.example:8443 --ads".Split(' '))!;
        var settings = options.LoadSettings();

        Assert.Equal(new WindowSize(800, 600), options.Size);
        Assert.Equal(("http://games.example:8443/a", true), (settings.PlainUrl("/a"), settings.AdsOn));
        Assert.IsType<MemoryFiles>(options.OpenFiles());

        // Without --ads, naming a promotion is enough to turn the ads on.
        var preview = CommandLine.Parse(["--promotion", "zozu.brumbelton.garden"])!.LoadSettings();
        Assert.Equal(("zozu.brumbelton.garden", true), (preview.PreviewPromotion, preview.AdsOn));
    }

    private static async Task<(int Code, string Output, string Errors)> RunProgram(string arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", $"Quillo.dll {arguments}")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        };
        // Null removes the variable, so a driver inherited from the test run cannot supply a
        // screen on Linux.
        start.Environment["SDL_VIDEO_DRIVER"] = OperatingSystem.IsLinux() ? null : "x11";
        using var program = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var (output, errors) = (program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        await program.WaitForExitAsync();
        return (program.ExitCode, await output, await errors);
    }
}
