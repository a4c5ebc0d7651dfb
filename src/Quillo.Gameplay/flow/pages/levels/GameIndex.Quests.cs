namespace Quillo.Gameplay;

// A quest whose every level has a star is celebrated once, and then the next quest is announced until it is begun.
public partial class GameIndex
{
    private const string QuestCompleteMenu = "MENU-QUEST-COMPLETE";
    private const string QuestAvailableMenu = "MENU-QUEST-AVAILABLE";

    public override void Go()
    {
        base.Go();
        if (currQuest is not { } quest)
            return;
        if (ACCOUNT.GetQuestStars(quest) > 0 && !ACCOUNT.IsQuestComplete(quest.id))
        {
            ACCOUNT.SetQuestComplete(quest.id);
            ACCOUNT.Save();
            OpenMenuQuestComplete();
        }
        else if (!ACCOUNT.IsQuestStarted(LEVELS.GetNextQuest(quest)))
            checkNextQuest();
    }

    public void OpenMenuQuestComplete() =>
        OpenPopUp(QuestCompleteMenu)?.Get<MenuQuestComplete>()?.Init(currQuest, onCloseMenuQuestComplete, onCloseMenuQuestComplete_Next);

    /// <summary>The next quest, while it is open and its first level has no star.</summary>
    public static RecordQuest? nextRequiredQuest() =>
        LEVELS.GetNextQuest(currQuest) is { } next && LEVELS.IsQuestAvailable(next) && ACCOUNT.GetStars(LEVELS.GetLevel(next.level_idx_from)?.id) == 0
            ? next
            : null;

    /// <returns>Whether the next quest was announced.</returns>
    public bool checkNextQuest()
    {
        if (nextRequiredQuest() is not { } quest)
            return false;
        OpenMenuQuestAvailable(quest);
        return true;
    }

    public void OpenMenuQuestAvailable(RecordQuest quest) => OpenPopUp(QuestAvailableMenu)?.Get<MenuQuestAvailable>()?.Init(quest, openNextQuest);

    public void openNextQuest() => Close(MESSAGE_NEXT_QUEST);

    public void onCloseMenuQuestComplete() => checkNextQuest();

    public void onCloseMenuQuestComplete_Next()
    {
        if (!checkNextQuest())
            Close(MESSAGE_MAIN_MENU);
    }

    private SceneObject? OpenPopUp(string template)
    {
        var menu = PUBLIC.OpenMenu(template);
        menu?.SetParent(Obj);
        return menu;
    }
}
