namespace Quillo.Gameplay;

public partial class Game
{
    private const string HudName = "INTERFACE";

    private int lastStars = -1;
    private (int Ring, int Label) shownTime = (-1, -1);

    /// <summary>"1:05" in the digital form, else with the words for minutes and seconds.</summary>
    public static string getTimeMinSec(float time, bool dig)
    {
        var (minutes, seconds) = Math.DivRem((int)MathF.Floor(time), 60);
        if (dig)
            return minutes < 1 ? $"{seconds}" : $"{minutes}:{seconds:00}";
        return minutes < 1 ? $"{seconds} {Localized("sec")}" : $"{minutes}{Localized("min")} {seconds:00} {Localized("sec")}";
    }

    /// <summary>Takes the scene's own HUD, or makes the common one.</summary>
    public void initInterface()
    {
        var hud = findWithNameDeep(HudName) ?? PUBLIC.CreateFromTemplate(HudName, Obj);
        hud?.SetParent(Obj);
        hud?.Name = HudName;
        interFace = hud?.Get<Interface>();

        if (IsLevel && TimedLevel is { } level)
        {
            outTime(level.timeCooper);
            interFace?.InitStars(level.timeCooper, level.timeSilver, level.timeGold);
        }
    }

    /// <summary>Shows the time that is left on the HUD's circle.</summary>
    public void outTime(float time)
    {
        var shown = ((int)MathF.Round(time), (int)time);
        if (shown == shownTime || currLevel is null)
            return;
        shownTime = shown;
        interFace?.SetProgressCircle((int)MathF.Round(currLevel.timeCooper), shownTime.Ring, getTimeMinSec(time, dig: true));
    }

    /// <summary>Sets the HUD up for a game that allows <paramref name="max"/> errors.</summary>
    protected void InitMistakes(int max)
    {
        interFace?.InitStars(max, 2, 1);
        interFace?.SetProgressCircle(max, max);
    }

    /// <summary>Shows how many errors are left, and the stars that go with that.</summary>
    protected void ShowMistakes(int errors, int max)
    {
        interFace?.SetProgressCircle(Math.Max(0, max - errors));
        interFace?.SetStars(currStars());
    }

    private void ShowStanding()
    {
        var stars = currStars();
        if (stars != lastStars)
            interFace?.SetStars(lastStars = stars);

        if (TimedLevel is not { } level)
            return;
        outTime(Math.Max(0, level.timeCooper - PlayTime));
        if (PlayTime > level.timeCooper)
            GameFail();
    }
}
