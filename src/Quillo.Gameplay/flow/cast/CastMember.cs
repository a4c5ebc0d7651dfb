namespace Quillo.Gameplay;

/// <summary>One of the friends: he giggles when tapped, and acts out the messages of his scene with his animator's triggers.</summary>
public class CastMember : TouchObject
{
    public const string CheerMessage = "CHEER";
    public const string WinceMessage = "WINCE";

    /// <summary>A trigger for each further message, or another for the two above: an opponent winces at the player's success.</summary>
    public Dictionary<string, string> reactions = [];

    private Animator? Animator => field ??= Obj.Get<Animator>();

    public override void onTapAction()
    {
        if (Animator is { IsResting: true })
            Animator.SetTrigger("giggle");
    }

    public override void CatchMessage(string message)
    {
        var trigger = reactions.GetValueOrDefault(message) ?? message switch
        {
            CheerMessage => "cheer",
            WinceMessage => "wince",
            _ => null,
        };
        if (trigger is not null)
            Animator?.SetTrigger(trigger);
    }
}
