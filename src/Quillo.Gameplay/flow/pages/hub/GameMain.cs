namespace Quillo.Gameplay;

/// <summary>The hub: a medal for each quest, and the way out of the game behind the back key.</summary>
public partial class GameMain : GameXsollaSupport
{
    private const string ExitMenu = "MENU-EXIT";

    public string itemsContainerName = "ITEMS";

    public GameMain_Item[] items = [];

    /// <summary>The exit question while it is open.</summary>
    public Menu? menuExit;

    public override void Init()
    {
        base.Init();
        HideSubmit();
        Menu.attachTapAction(Obj, "button-other", OnOtherApps);
        // The exit question has a button besides the back key, which a mouse or a tablet without one could not reach.
        Menu.attachTapAction(Obj, "button-exit", onAndroidEscape);
        initItems();
    }

    /// <summary>Child k of the container, by the numbers in the names, stands for the quest k.</summary>
    public void initItems()
    {
        var cells = PUBLIC.SortByIndex(GetChilds(Obj, itemsContainerName) ?? []);
        items = [.. cells.Select((cell, k) => cell.GetOrAdd<GameMain_Item>().Init(LEVELS.GetQuest(k), onTapItem))];
    }

    public void onTapItem(string quest_id)
    {
        if (LEVELS.GetQuest(quest_id) is not { } quest || !LEVELS.IsQuestAvailable(quest) || IsClosing)
            return;
        currQuest = quest;
        Close(MESSAGE_INDEX_MENU);
    }

    public void OnOtherApps()
    {
        Log.Info("other apps");
        Close(MESSAGE_OTHER_APPS);
    }

    /// <summary>Asks before leaving the game; one question at a time.</summary>
    public override void onAndroidEscape()
    {
        if (menuExit.OrNull() is not null || IsClosing || !started)
            return;
        var menu = PUBLIC.GetMenu(ExitMenu, Camera.Main!.Obj);
        menuExit = menu?.Get<Menu>();
        menuExit?.SetOnKillAction(OnMenuExitClose);
        menu?.SetParent(Obj);
        menuExit?.Activate();
        StartExitAds();
    }

    public void OnMenuExitClose() => menuExit = null;

    private void HideSubmit()
    {
        if (findWithNameDeep("OBJECT-SUBMIT") is not { } submit)
            return;
        submit.SetAlpha(0);
        submit.Collider?.Enabled = false;
    }
}
