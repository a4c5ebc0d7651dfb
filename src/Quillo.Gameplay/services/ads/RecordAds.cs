/*
 * Holds the ad settings as plain data that other code reads, such as PromotionPreview when it
 * looks up a promotion by id. Callers take network ids from the Id_ properties, which hide the
 * choice of platform. BuiltIn fills a configuration from the game's settings, leaving the rewarded
 * ids and the promotions null.
 */
namespace Quillo.Gameplay;

/// <summary>The ad configuration: the network ids, and our own promotions in priority order.</summary>
public sealed class RecordAds
{
    public bool show_ads_on_exit;
    public string? id_UnityAds_android;
    public string? id_UnityAds_iOS;
    public string? id_AdMob_Android_banner;
    public string? id_AdMob_Android_interstitial;
    public string? id_AdMob_Android_rewarded;
    public string? id_AdMob_iOS_banner;
    public string? id_AdMob_iOS_interstitial;
    public string? id_AdMob_iOS_rewarded;
    /// <summary>
    /// May be null, as it is after BuiltIn, so readers must allow for that.
    /// </summary>
    public List<RecordMyBanner>? myBanners;

    // Every platform uses the Android ids.
    public string? Id_UnityAds => id_UnityAds_android;

    public string? Id_AdMob_banner => id_AdMob_Android_banner;

    public string? Id_AdMob_interstitial => id_AdMob_Android_interstitial;

    /// <summary>
    /// Null for a BuiltIn configuration, which sets no rewarded id.
    /// </summary>
    public string? Id_AdMob_rewarded => id_AdMob_Android_rewarded;

    /// <summary>The configuration that the game ships with, with the ids of the settings.</summary>
    public static RecordAds BuiltIn(GameSettings settings) => new()
    {
        id_UnityAds_android = settings.VideoAdsIdAndroid,
        id_UnityAds_iOS = settings.VideoAdsIdIos,
        id_AdMob_Android_banner = settings.BannerIdAndroid,
        id_AdMob_Android_interstitial = settings.InterstitialIdAndroid,
        id_AdMob_iOS_banner = settings.BannerIdIos,
        id_AdMob_iOS_interstitial = settings.InterstitialIdIos,
    };

    /// <summary>
    /// Prints the raw ids as Android/iOS pairs; a null promotion list prints as an empty one.
    /// </summary>
    public override string ToString() =>
        $"exit_ads={show_ads_on_exit} video={id_UnityAds_android}/{id_UnityAds_iOS} banner={id_AdMob_Android_banner}/{id_AdMob_iOS_banner} "
        + $"interstitial={id_AdMob_Android_interstitial}/{id_AdMob_iOS_interstitial} rewarded={id_AdMob_Android_rewarded}/{id_AdMob_iOS_rewarded} "
        + $"promotions=[{string.Join("; ", myBanners ?? [])}]";
}
