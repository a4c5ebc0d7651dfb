/*
 * Builds a quest's medal from a template and passes the quest's id to the callback on a tap. Init
 * stores the quest before Redraw reads it; OnFirstFrame draws only an item that nothing has drawn
 * yet.
 */
namespace Quillo.Gameplay;

/// <summary>A quest's medal on the hub: copper, silver or gold by the stars that its levels have, and faded while it is closed.</summary>
public class GameMain_Item : TouchObject
{
    private const float ClosedAlpha = 0.3f;

    public RecordQuest? quest;
    public Action<string>? onTap;

    /// <summary>Drawn at least once.</summary>
    public bool started;

    /// <summary>Draws the medal, and has the current quest's pulse.</summary>
    public GameMain_Item Init(RecordQuest? quest, Action<string>? onTap)
    {
        (this.quest, this.onTap) = (quest, onTap);
        Redraw();
        // With no current quest, the pulse goes to the last available one.
        if (quest is not null && quest == (Game.currQuest ?? LEVELS.GetLastAvailableQuest()))
            Obj.Add(new ObjectScale { startOnAwake = true, loop = true, scaleTo = 1.1f, scaleTime = 1 });
        return this;
    }

    public GameMain_Item Init(string? quest_id, Action<string>? onTap) => Init(LEVELS.GetQuest(quest_id), onTap);

    public bool IsQuestOpen() => quest is not null && LEVELS.IsQuestAvailable(quest);

    public void Redraw()
    {
        started = true;
        // Done before the new medal is attached, so the first child is still the one from before
        // this call.
        if (Obj.Children is [var previous, ..])
            previous.Destroy();

        var stars = ACCOUNT.GetQuestStars(quest);
        // Three stars or more give gold, exactly two silver, and the rest copper: 1 star takes
        // CELL-COOPER and the picture stars-1.png.
        var medal = PUBLIC.CreateFromTemplate(stars >= 3 ? "CELL-GOLD" : stars == 2 ? "CELL-SILVER" : "CELL-COOPER", Obj);
        medal?.SetParent(Obj);
        MenuClass.SetPicture(Obj, "stars", $"stars-{stars}.png");
        MenuClass.SetPicture(Obj, "pic", quest is null ? null : $"{quest.pic}.png");
        if (quest is null)
            MenuClass.SetText(Obj, "txt-title", "...");
        else
            MenuClass.SetText(Obj, "txt-title", quest.txt_title);

        if (IsQuestOpen())
            return;
        // A missing quest counts as closed too, so its cell shows "...", fades and takes no
        // touches.
        Obj.Collider?.Enabled = false;
        SetAlpha(Obj.Find("pic"), ClosedAlpha);
    }

    public override void onTapAction()
    {
        if (quest is not null)
            onTap?.Invoke(quest.id);
    }

    protected override void OnFirstFrame()
    {
        if (!started)
            Redraw();
    }
}
