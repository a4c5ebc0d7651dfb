namespace Quillo.Playtest;

/// <summary>
/// The whole story as a new player meets it, by the pointer and keys alone: the birthday, the consent, the title, the hub,
/// every level with its movie and the quest pop-ups, and the end page.
/// </summary>
public sealed class StoryPlay(Playthrough game, bool toLoseFirst = false)
{
    private const int Age = 6;
    private const float PageLimit = 30;

    private readonly Child child = new(game);

    /// <summary>Plays to the end page, telling of each level as it is over.</summary>
    public IEnumerable<Outcome> Play()
    {
        FirstRun();
        var way = new Wayfinder(game, child);
        var lostOnce = !toLoseFirst;
        while (way.OpenNextLevel() is not null)
        {
            var outcome = new LevelPlay(game, toLose: !lostOnce).PlayToResult();
            yield return outcome;
            if (!outcome.Won)
            {
                lostOnce = true;
                child.Choose("button-replay");
                continue;
            }
            if (Wayfinder.NextLevel() is null)
                break;
            child.Choose("button-next");
        }

        child.Choose("button-next");
        game.WaitForPage("end");
    }

    private void FirstRun()
    {
        WaitForScene("age");
        child.TurnWheel(game["year"].GetInTree<ScrollData>().Single(), -Age);
        Press("button-ok");
        WaitForScene("gdpr");
        Press("button-ok");
        WaitForScene("start");
        Press("button-start");
        game.WaitUntil(() => Game.currGame is GameMain { started: true }, limit: PageLimit, what: "the hub");
    }

    private void WaitForScene(string name) =>
        game.WaitUntil(() => game.World.Scenes.Current == name && !game.World.Movies.IsPlaying, limit: PageLimit, what: $"the page \"{name}\"");

    /// <summary>Taps the button once it is there, and waits for the page to give way to the next.</summary>
    private void Press(string button)
    {
        game.WaitUntil(() => game.World.Find(button) is not null, limit: PageLimit, what: $"\"{button}\"");
        child.Wait(1);
        var page = game.World.Scenes.Current;
        child.Tap(game[button]);
        game.WaitUntil(() => game.World.Scenes.Current != page, limit: PageLimit, what: $"\"{button}\" to lead on from {page}");
    }
}
