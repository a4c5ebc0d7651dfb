namespace Quillo.Gameplay;

/// <summary>
/// The one way out of the game to a store or a site. A child cannot leave by a tap: the browser opens only once a grown-up
/// has passed the parental gate. The pages that come with the game open without it.
/// </summary>
public static class OutsideLink
{
    public const string GateTitle = "parent-control";

    /// <summary>Asks the gate, and opens <paramref name="url"/> once it is passed; while a gate is open, a further link is ignored.</summary>
    public static void Open(string? url)
    {
        if (!Browser.IsWebAddress(url, out _))
        {
            // Refused by the browser with its own warning; no grown-up is asked for nothing.
            Browser.Open(url);
            return;
        }
        if (MenuEnterCode.menuEnter is not null)
            return;
        if (MenuEnterCode.EnterCode(() => Browser.Open(url), null, RecordLocalization.getStringLoc(GateTitle)) is null)
            Log.Warning($"OutsideLink: no parental gate, so {url} stays shut");
    }
}
