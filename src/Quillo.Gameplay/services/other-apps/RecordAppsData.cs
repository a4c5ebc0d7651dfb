namespace Quillo.Gameplay;

/// <summary>One of the maker's other apps, as the feed lists it.</summary>
[Serializable]
public sealed class RecordAppsData
{
    /// <summary>The app's bundle id.</summary>
    public string? app_id;

    public string? app_name;

    /// <summary>An address, or a name within the feed's folder.</summary>
    public string? icon_url;

    /// <summary>One line about the app.</summary>
    public string? about;

    public string? appstore;
    public string? googleplay;
}
