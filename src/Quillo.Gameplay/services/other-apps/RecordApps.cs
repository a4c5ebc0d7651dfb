namespace Quillo.Gameplay;

/// <summary>The list of the maker's other apps: the feed, its stored copy, or the list that comes with the game.</summary>
[Serializable]
public sealed class RecordApps
{
    public const string FamilyName = "Брумбелтоны";

    public RecordAppsData[] apps = [];

    /// <summary>The list that comes with the game, for a first run without the web host.</summary>
    public static RecordAppsData[] appsLocal =>
    [
        Sibling("lantern", "Фонарик", "Зажги фонарик и найди в ночном лесу всех спрятавшихся светлячков."),
        Sibling("meadow", "Луговина", "Вырасти на лугу цветы и помоги пчёлам собрать мёд до заката."),
        Sibling("pebble", "Галечник", "Собери на берегу самые красивые камешки и построй из них замок."),
    ];

    private static RecordAppsData Sibling(string name, string title, string about) => new()
    {
        app_id = $"zozu.brumbelton.{name}",
        app_name = $"{FamilyName}. {title}",
        icon_url = $"icon-{name}",
        about = about,
        appstore = $"https://apps.apple.com/app/zozu-brumbelton-{name}",
        googleplay = $"https://play.google.com/store/apps/details?id=zozu.brumbelton.{name}",
    };
}
