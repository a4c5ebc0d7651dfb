namespace Quillo.Playtest.Tests;

[CollectionDefinition(nameof(StoryTests), DisableParallelization = true)]
public sealed class Alone;

/// <summary>The whole story, played three times over in one run, as a family with three children would.</summary>
[Collection(nameof(StoryTests))]
public sealed class StoryTests
{
    private const float MemorySlack = 1.1f;
    private const long MemoryFloor = 8 << 20;

    [Fact]
    public void Three_stories_in_a_row_leave_the_hub_as_the_first_did()
    {
        using var game = new Playthrough(scene: null);
        List<(int Objects, long Memory)> atHub = [];

        for (var child = 0; child < 3; child++)
        {
            if (child > 0)
                StartAfresh(game);
            var played = new StoryPlay(game).Play().ToList();
            Assert.Equal(24, played.Count(outcome => outcome is { Won: true, Stars: 3 }));

            new Child(game).Tap(game["button-close"]);
            game.WaitForPage("main");
            game.Wait(2);
            atHub.Add((game.World.AllObjects().Count(), Memory()));
        }

        Assert.Equal(atHub[0].Objects, atHub[2].Objects);
        Assert.InRange(atHub[2].Memory, 0, Math.Max(atHub[0].Memory * MemorySlack, atHub[0].Memory + MemoryFloor));
    }

    /// <summary>Forgets the account, as a new player's first start would find it, and starts the game again.</summary>
    private static void StartAfresh(Playthrough game)
    {
        foreach (var name in game.Files.Names.ToList())
            game.Files.Delete(name);
        ACCOUNT.Reset();
        Launcher.Start(game.World);
    }

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
