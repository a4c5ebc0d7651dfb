namespace Quillo.Gameplay;

/// <summary>
/// The level select: the current quest's levels as cells on a strip that slides a page at a time. A touch that stays put
/// opens the level under it; one that moves slides the strip instead.
/// </summary>
public partial class GameIndex : GameXsollaSupport
{
    public const int ITEMS_ON_PAGE = 8;

    public string itemsContainerName = "ITEMS";
    public string sliderName = "NAVIGATE";

    /// <summary>The width of a page of cells.</summary>
    public int pagesDX = 1363;

    /// <summary>The cells in the quest's order; a slot is empty where the scene has no cell.</summary>
    public SceneObject?[] items = [];

    public SceneObject? slider;

    /// <summary>The place in the quest of the level to highlight.</summary>
    public int lastLevelIndex = -1;

    public TouchObject? arrowLeft;
    public TouchObject? arrowRight;

    /// <summary>The level's place in the current quest, or in its own quest while none is current.</summary>
    public static int getLevelIndex(string? level_id)
    {
        var index = LEVELS.GetLevelIndex(level_id);
        var quest = currQuest ?? LEVELS.GetQuestByLevelIndex(index);
        return Math.Max(0, index - (quest?.level_idx_from ?? 0));
    }

    /// <summary>The place of the level that the player has reached, within the current quest.</summary>
    public static int getLastLevelIndex()
    {
        var index = LEVELS.GetLastLevelIndex();
        return currQuest is { } quest ? Math.Clamp(index - quest.level_idx_from, 0, quest.level_idx_to - quest.level_idx_from) : index;
    }

    /// <summary>The level at that place in the current quest.</summary>
    public static RecordLevel? getLevel(int index) =>
        currQuest is { } quest && index >= 0 && quest.level_idx_from + index <= quest.level_idx_to ? LEVELS.GetLevel(quest.level_idx_from + index) : null;

    public override void Init()
    {
        base.Init();
        ChooseQuest();
        // A level of another quest, such as the last one played before the end page, says nothing about this page.
        lastLevelIndex = currLevel is { } level && LEVELS.QuestHasLevel(currQuest, level.id) ? getLevelIndex(level.id) : getLastLevelIndex();
        currLevel = null;
        initItems();

        slider = findWithNameDeep(sliderName);
        startPos = slider?.LocalPosition ?? default;
        arrowLeft = getArrow("arrow-left", onLeft);
        arrowRight = getArrow("arrow-right", onRight);
        if (items.Length <= ITEMS_ON_PAGE)
        {
            Delete(arrowLeft?.Obj);
            Delete(arrowRight?.Obj);
            (arrowLeft, arrowRight) = (null, null);
        }

        Menu.attachTapAction(Obj, "button-other", onOtherApps);
        Menu.attachTapAction(Obj, "button-close", onMainMenu);
        var pages = Math.Max(1, (int)MathF.Ceiling(items.Length / (float)ITEMS_ON_PAGE));
        var page = lastLevelIndex < 0 ? 0 : Math.Min((int)MathF.Ceiling((lastLevelIndex + 1) / (float)ITEMS_ON_PAGE) - 1, pages - 1);
        moveTo(startPos - new Vector3(page * pagesDX, 0, 0));
    }

    public void activateItem(string level_id)
    {
        if (onKillMessage is null)
            Close($"{MESSAGE_OPEN_GAME}:{level_id}");
    }

    public void onMainMenu() => Close(MESSAGE_MAIN_MENU);

    public void onOtherApps() => Close(MESSAGE_OTHER_APPS);

    public override void onAndroidEscape() => Close(MESSAGE_MAIN_MENU);

    /// <summary>
    /// Without a current quest, the quest is the one of the level in question, and the highlighted place is counted
    /// within it, so that the highlight falls on a cell of the page that is shown.
    /// </summary>
    private static void ChooseQuest()
    {
        if (currQuest is not null)
            return;
        var index = currLevel is { } level ? LEVELS.GetLevelIndex(level.id) : LEVELS.GetLastLevelIndex();
        currQuest = LEVELS.GetQuestByLevelIndex(index) ?? LEVELS.GetLastAvailableQuest();
    }

    private void initItems()
    {
        var quest = currQuest!;
        items = new SceneObject?[quest.level_idx_to - quest.level_idx_from + 1];
        var cells = GetChilds(Obj, itemsContainerName) ?? [];
        for (var k = 0; k < cells.Length; k++)
        {
            if (getLevel(k) is not { } level)
            {
                Delete(cells[k]);
                continue;
            }
            cells[k].GetOrAdd<GameIndexItem>().Init(level, onTapItem);
            items[k] = cells[k];
            if (k == lastLevelIndex)
                cells[k].Add(new ObjectScale { startOnAwake = true, loop = true, scaleTo = 1.05f });
        }
    }

    private TouchObject? getArrow(string arrowName, Action onTap)
    {
        var arrow = findWithNameDeep(arrowName)?.Get<TouchObject>();
        arrow?.onTouchActionExtern = onTap;
        return arrow;
    }
}
