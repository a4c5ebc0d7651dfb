/*
 * Starts a fresh game for each named scene, lets it settle and photographs it. Shoot tells the
 * cases apart by what the running game holds, not by the scene's name. A movie goes to ShootMovie
 * for a series, a level gets one picture before its start button is chosen and one after, and
 * other scenes get one.
 */
using System.CommandLine;

namespace Quillo.Playtest;

/// <summary>Takes pictures of pages, levels and movies.</summary>
internal static class ShotVerb
{
    private const float SettleTime = 2;
    private const float MovieInterval = 1;

    private static readonly Option<string> Language =
        new Option<string>("--language") { DefaultValueFactory = _ => "ru" }.AcceptOnlyFromAmong("ru", "ua", "en");

    public static Command Command()
    {
        var command = new Command("shot", "Takes pictures of scenes.") { Options.Scenes, Options.Shots, Language, Options.Seed, Options.Size };
        command.SetAction(options =>
        {
            if (options.GetValue(Options.Shots) is null)
                throw new PlaytestException("shot needs --shots DIR.");
            foreach (var scene in options.GetRequiredValue(Options.Scenes))
                Shoot(options, scene);
        });
        return command;
    }

    private static void Shoot(ParseResult options, string scene)
    {
        using var game = Options.Start(options, scene);
        game.Step();
        ACCOUNT.SetLanguage(ACCOUNT.ParseLanguage(options.GetRequiredValue(Language)));

        // The loading scene gives way to the hub after half a second.
        game.Wait(scene == "loading" ? 0.3f : SettleTime);
        // A current movie takes precedence; otherwise the first one found in the world counts.
        if ((game.World.Movies.Current ?? game.World.FindAll<Movie>().FirstOrDefault()) is { } movie)
        {
            ShootMovie(game, scene, movie);
            return;
        }

        if (Game.currGame is { IsLevel: true })
        {
            game.Shoot($"{scene}-intro");
            new Child(game).Choose("button-start");
        }
        game.Shoot(scene);
    }

    private static void ShootMovie(Playthrough game, string scene, Movie movie)
    {
        // Ends half an interval before the movie does: with a length of 10, time 9.4 still gets a
        // picture and 9.6 does not.
        for (; movie.Time + MovieInterval / 2 < movie.length; game.Wait(MovieInterval))
            game.Shoot($"{scene}-{movie.Time:00}");
    }
}
