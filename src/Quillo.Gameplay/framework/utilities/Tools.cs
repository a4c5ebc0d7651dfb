using System.Globalization;

namespace Quillo.Gameplay;

/// <summary>Delayed actions, texts for durations and numbers, and searches of the scene.</summary>
public static partial class Tools
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private static readonly DateTime UrlEpoch = new(2019, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>For <see cref="Component.StartRoutine"/>.</summary>
    public static IEnumerable<Wait> IEAction(float delay, Action? action) => Routine.Delayed(delay, action);

    public static string SecondsToString(float timeSec, bool doubleDot = true, bool longLabels = false)
    {
        var (major, minor) = Split(timeSec);
        var (days, hours) = longLabels
            ? (PluralKey("days_long", major), PluralKey("hours_long", timeSec > Day ? minor : major))
            : ("days", "hours_short");
        return timeSec switch
        {
            > Day => $"{major}{Label(days)} {minor:00}{Label(hours)}",
            > Hour => $"{major}{Label(hours)} {minor:00}{Label(longLabels ? "mins_long" : "mins_short")}",
            > Minute => $"{major:00}{(doubleDot ? ':' : ' ')}{minor:00}",
            _ => $"{(int)MathF.Ceiling(timeSec)} {Label(longLabels ? "secs_long" : "secs")}",
        };
    }

    /// <summary>The two sides of a clock face; more than a day comes whole in <paramref name="part1"/>.</summary>
    public static void SecondsToString(float timeSec, out string part1, out string? part2)
    {
        var (major, minor) = Split(timeSec);
        (part1, part2) = timeSec switch
        {
            > Day => (SecondsToString(timeSec), null),
            > Hour => ($"{major}", $"{minor:00}"),
            _ => ($"{major:00}", $"{minor:00}"),
        };
    }

    /// <summary>Cuts the fraction so that the number has <paramref name="count"/> digits; a minus sign is no digit.</summary>
    public static string FloatToString(float f, int count, string? sfx = "")
    {
        var text = f.ToString(CultureInfo.InvariantCulture);
        if (text.Length > count + 1 && text.IndexOf('.') is >= 0 and var point)
        {
            var digits = text.StartsWith('-') ? point - 1 : point;
            text = text[..(digits < count ? point + 1 + count - digits : point)];
        }
        return text + sfx;
    }

    public static string IntToString(int val) => val switch
    {
        < 10_000 => val.ToString(CultureInfo.InvariantCulture),
        < 1_000_000 => FloatToString(val / 1e3f, 3, "K"),
        _ => FloatToString(val / 1e6f, 3, "M"),
    };

    public static bool HasParent(SceneObject obj, SceneObject? parent) => parent is null || obj.Parent?.IsWithin(parent) == true;

    public static SceneObject? FindObjectWithTag(SceneObject? parent, string tag) =>
        Array.Find(World.Current.FindTagged(tag), obj => HasParent(obj, parent));

    /// <summary>A query that changes every minute, to get past caches.</summary>
    public static string DefaultURLSfx() => $"?p={(long)Math.Round((World.Current.Host.Device.UtcNow - UrlEpoch).TotalMinutes)}";

    public static string getLocalSuffix() => ACCOUNT.language == Language.Russian ? "-ru" : "";

    public static int getIndex(string? str) => PUBLIC.getIndex(str);

    public static SceneObject[] SortByIndex(SceneObject[] objs) => PUBLIC.SortByIndex(objs);

    /// <summary>The two largest units. Seconds are rounded up before they are split, so that there are never sixty of them.</summary>
    private static (int Major, int Minor) Split(float seconds) => seconds switch
    {
        > Day => ((int)seconds / Day, (int)seconds % Day / Hour),
        > Hour => ((int)seconds / Hour, (int)seconds % Hour / Minute),
        _ => Math.DivRem((int)MathF.Ceiling(seconds), Minute),
    };

    private static string PluralKey(string stem, int number) => (number % 100, number % 10) switch
    {
        ( >= 11 and <= 14, _) => $"{stem}_3",
        (_, 1) => $"{stem}_1",
        (_, >= 2 and <= 4) => $"{stem}_2",
        _ => $"{stem}_3",
    };

    private static string Label(string key) => RecordLocalization.getStringLoc(key).getString();
}
