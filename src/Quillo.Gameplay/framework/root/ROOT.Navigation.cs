/*
 * Turns navigation messages into scene changes. MessageManager hands a message to Navigate, which
 * calls an opener and returns true, or returns false so that the message is broadcast instead. The
 * openers end in openScene and share Game.currLevel and Game.currQuest, which they set before the
 * scene is opened.
 */
namespace Quillo.Gameplay;

public sealed partial class ROOT
{
    public void openScene(string sceneName) => PUBLIC.StartScene(sceneName);

    /// <summary>With no level, the story is over.</summary>
    public void openGame(RecordLevel? level)
    {
        // A null level leaves currLevel as it was, and the scene opened is "end".
        if (level is not null)
            Game.currLevel = level;
        openScene(level?.visual ?? "end");
    }

    public void openGame(string level_id) => openGame(LEVELS.GetLevel(level_id));

    public void openGame(int sceneIndex) => openGame(LEVELS.GetLevel(sceneIndex));

    /// <summary>The next level of the quest; after the quest's last level its page, and after the very last the end.</summary>
    public void openGameNext()
    {
        if (Game.currLevel is not { } level)
            return;

        var next = LEVELS.GetNextLevel(level.id);
        // A null next level goes to openGame too, which opens "end"; only an existing level
        // outside the current quest leads to "index".
        if (next is null || LEVELS.QuestHasLevel(Game.currQuest, next.id))
            openGame(next);
        else
            openScene("index");
    }

    public void openNextQuest()
    {
        if (LEVELS.GetNextQuest(Game.currQuest) is not { } quest)
            return;
        Game.currQuest = quest;
        openScene("index");
    }

    /// <summary>Returns whether the message was a navigation command.</summary>
    private bool Navigate(string message)
    {
        if (message.Contains(Game.MESSAGE_OPEN_GAME))
        {
            // The level id is the text between the first and second colon. Without a colon nothing
            // opens, yet the message still counts as handled and is not broadcast.
            if (message.Split(':') is [_, var levelId, ..])
                openGame(levelId);
            return true;
        }

        switch (message)
        {
            case Game.MESSAGE_NEXT_GAME: openGameNext(); break;
            case Game.MESSAGE_INDEX_MENU: openScene("index"); break;
            case Game.MESSAGE_RESTART_GAME: openGame(Game.currLevel); break;
            case Game.MESSAGE_NEXT_QUEST: openNextQuest(); break;
            case Game.MESSAGE_OTHER_APPS: openScene("other-apps"); break;
            case Game.MESSAGE_MAIN_MENU: openScene("main"); break;
            default: return false;
        }
        return true;
    }
}
