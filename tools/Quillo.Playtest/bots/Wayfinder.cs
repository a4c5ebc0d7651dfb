namespace Quillo.Playtest;

/// <summary>
/// Finds the way between the pages and the levels as a child would: through the medals of the hub, the photographs of the
/// level select, the quest pop-ups and the home buttons.
/// </summary>
public sealed class Wayfinder(Playthrough game, Child child)
{
    private const float PageLimit = 10;

    /// <summary>The first level without a star whose cell is open, in an open quest; null once every level has a star.</summary>
    public static RecordLevel? NextLevel()
    {
        var level = Array.Find(LEVELS.levels, level => ACCOUNT.GetStars(level.id) == 0);
        var opens = level is not null && (LEVELS.GetLevelIndex(level.id) == 0 || ACCOUNT.GetStars(LEVELS.GetPreviousLevel(level.id)?.id) > 0);
        return opens && LEVELS.IsQuestAvailable(LEVELS.GetQuest(level)) ? level : null;
    }

    /// <summary>From the hub or the level select, goes to the next open level and waits for its intro.</summary>
    /// <returns>The level, or null when there is none to go to.</returns>
    public RecordLevel? OpenNextLevel()
    {
        if (NextLevel() is not { } level)
            return null;
        for (var step = 0; WaitForPage() is { IsLevel: false }; step++)
        {
            if (step > 8)
                throw new PlaytestException($"No way to {level.id} from {Game.currGame?.Obj.Name}.");
            Step(level);
        }
        game.WaitUntil(() => Playthrough.ReadyMenu is MenuStartEndGame, what: $"the intro of {level.id}");
        return level;
    }

    /// <summary>From a level's result panel, or from the level select, back to the hub.</summary>
    public void ReturnToHub()
    {
        if (Game.currGame is { IsLevel: true })
        {
            child.Choose("button-menu");
            WaitForPage();
        }
        if (DismissPopUps(toOpen: false))
            WaitForPage();
        if (Game.currGame is GameIndex index)
            Leave(index, index.Obj.Find("button-close"));
        if (WaitForPage() is not GameMain)
            throw new PlaytestException($"No way to the hub from {Game.currGame?.Obj.Name}.");
    }

    private void Step(RecordLevel level)
    {
        var page = Game.currGame!;
        if (DismissPopUps(toOpen: true))
            return;
        var target = page switch
        {
            GameMain hub => Array.Find(hub.items, item => item.quest == LEVELS.GetQuest(level))?.Obj,
            GameIndex index when LEVELS.QuestHasLevel(Game.currQuest, level.id) =>
                Array.Find(index.items, cell => cell?.Get<GameIndexItem>()?.recordLevel == level),
            GameIndex index => index.Obj.Find("button-close"),
            _ => throw new PlaytestException($"{page.Obj.Name} is no page of the story."),
        };
        Leave(page, target ?? throw new PlaytestException($"{page.Obj.Name} shows no way to {level.id}."));
    }

    private void Leave(Game page, SceneObject? button)
    {
        child.Tap(button ?? throw new PlaytestException($"{page.Obj.Name} has no way out."));
        game.WaitUntil(() => page.IsDestroyed, limit: PageLimit, what: $"{page.Obj.Name} to close");
    }

    /// <returns>Whether a pop-up has led away from the page.</returns>
    private bool DismissPopUps(bool toOpen)
    {
        var page = Game.currGame!;
        while (Menu.OpenMenus.Count > 0 && !page.IsClosing)
        {
            game.WaitUntil(() => Playthrough.ReadyMenu is not null, limit: PageLimit, what: "a pop-up to arrive");
            child.Choose(Playthrough.ReadyMenu switch
            {
                MenuQuestComplete => "button-next",
                MenuQuestAvailable => toOpen ? "button-open" : "button-close",
                var menu => throw new PlaytestException($"{menu?.Obj.Name} is in the way."),
            });
        }
        return page.IsClosing;
    }

    /// <summary>Waits for a page that takes taps, or for a level.</summary>
    private Game WaitForPage()
    {
        game.WaitUntil(() => Game.currGame is { IsClosing: false } current && (current.IsLevel || current.started) && !game.World.Movies.IsPlaying,
            limit: PageLimit, what: "a page");
        return Game.currGame!;
    }
}
