using SDL;
using static SDL.SDL3;

namespace Quillo.Desktop.Tests;

public class ClickEchoTests
{
    /// <summary>
    /// Frames are parted by "|"; "d3" is the left button going down at x 3, "u3" going up there, "r3" the right button
    /// going down. What comes out is what the game is given.
    /// </summary>
    [Theory]
    [InlineData("d1 u1 d1 u1", "d1 u1")]
    [InlineData("d1 u1 d1 | u1 d1 u1", "d1 u1 | d1 u1")]
    [InlineData("d1 u1 | d1 u1", "d1 u1 | d1 u1")]
    [InlineData("d1 | u1 | d1 u1 d1 u1", "d1 | u1 | d1 u1")]
    [InlineData("d1 u1 d2 u2", "d1 u1 d2 u2")]
    [InlineData("d1 u1 r1 d1 u1", "d1 u1 r1")]
    public void AClickReportedTwiceInOneFrameIsTakenOnce(string reported, string taken)
    {
        var echo = new ClickEcho();
        var frames = reported.Split(" | ").Select(frame =>
        {
            echo.BeginFrame();
            return string.Join(' ', frame.Split(' ').Where(name => !echo.IsEcho(Event(name))));
        });
        Assert.Equal(taken, string.Join(" | ", frames));
    }

    private static SDL_Event Event(string name) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = name[0] == 'u' ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
            button = (byte)(name[0] == 'r' ? SDL_BUTTON_RIGHT : SDL_BUTTON_LEFT),
            down = name[0] != 'u',
            x = float.Parse(name[1..]),
            y = 5,
        },
    };
}
