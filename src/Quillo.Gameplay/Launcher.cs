namespace Quillo.Gameplay;

/// <summary>The way into the game for whoever hosts it.</summary>
public static class Launcher
{
    /// <summary>Opens the first scene: the one that is named, or else the age page until a star has been won and the loading scene after.</summary>
    public static void Start(World world, string? scene = null)
    {
        using var scope = world.Enter();
        if (scene is not null)
        {
            Game.currLevel = LEVELS.GetLevelByVisual(scene) ?? StandInLevel(scene);
            Game.currQuest = LEVELS.GetQuest(Game.currLevel);
        }
        world.Scenes.Swap(scene ?? (ACCOUNT.GetStars() > 0 ? "loading" : "age"));
    }

    /// <summary>A mini-game that is no level of the story has a record of its own, with its texts and times.</summary>
    private static RecordLevel? StandInLevel(string scene) =>
        JsonStoreClass.ParseJson<RecordLevel>(World.Current.Content.FindText($"json/extras/{scene}.json"));
}
