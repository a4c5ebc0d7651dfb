/*
 * Sends links over the message bus and checks what reaches run.Device.Opened. A proper address
 * first brings up the gate, held in the static MenuEnterCode.menuEnter, and the address is opened
 * only after the right sum and OK. Anything else leaves a warning and no gate.
 */
namespace Quillo.Gameplay.Tests;

/// <summary>Links that leave the game, as they come on the message bus: only a grown-up who passes the gate gets through.</summary>
public sealed class OutsideLinkTests : IDisposable
{
    private const string Store = "https://play.google.com/store/apps/details?id=zozu.brumbelton.meadow";

    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Read afresh each time, because it is null whenever no gate is on screen.
    /// </summary>
    private static MenuEnterCode? Gate => MenuEnterCode.menuEnter;

    /// <param name="script">"=" types the sum and OK, "x" closes the gate, "2" sends a second link while the gate is open.</param>
    [Theory]
    [InlineData("=", new[] { Store })]
    [InlineData("x", new string[0])]
    [InlineData("2=", new[] { Store })]
    [InlineData("x=", new string[0])]
    public void A_link_waits_for_the_gate_and_opens_once_it_is_passed(string script, string[] opened)
    {
        run.Send(Store);
        run.Wait(1);
        Assert.True(Gate is { IsWaitingForChoice: true });
        Assert.Empty(run.Device.Opened);
        foreach (var step in script)
        {
            switch (step)
            {
                // In "x=" the gate is already closed here, so the guard fails and nothing is
                // typed. That case shows that a closed gate forgets its link.
                case '=' when Gate is { } gate:
                    foreach (var key in gate.Answer.Select(digit => $"{digit}").Append("OK"))
                        Tap(key);
                    break;
                case 'x':
                    Tap("button-close");
                    break;
                case '2':
                    // Sent while the gate is up, this link is dropped and not queued: after the
                    // sum, only the first address is opened.
                    run.Send("https://play.google.com/store/apps/details?id=zozu.brumbelton.pebble");
                    break;
            }
            run.Wait(1);
        }

        Assert.Equal(opened, run.Device.Opened.Select(address => address.ToString()));
        Assert.Null(Gate);
    }

    /// <summary>
    /// A scheme with no host is not an address, and neither is a sentence that merely contains one.
    /// </summary>
    [Theory]
    [InlineData("http://")]
    [InlineData("see https://play.google.com")]
    public void What_is_not_a_web_address_asks_nobody_and_opens_nothing(string message)
    {
        run.Send(message);
        run.Wait(1);
        Assert.Null(Gate);
        Assert.Empty(run.Device.Opened);
        Assert.Contains(run.Log.Warnings, line => line.Contains("not a web address", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the key inside the open gate, so it fails if no gate is there. The pause lets one
    /// press finish before the next.
    /// </summary>
    private void Tap(string key)
    {
        run.Tap(Gate!.Obj.Find(key)!);
        run.Wait(0.5f);
    }
}
