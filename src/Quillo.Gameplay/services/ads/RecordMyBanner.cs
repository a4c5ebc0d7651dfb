namespace Quillo.Gameplay;

/// <summary>One of our own promotions of a sibling app: a strip banner, a full-screen show, or both.</summary>
public sealed class RecordMyBanner
{
    /// <summary>The promoted app's bundle id.</summary>
    public string? id;
    public string? video_url;
    public string? bundle_url_ios;
    public string? bundle_url_android;

    /// <summary>How long the bundle runs before its end picture; 0 or less: until closed.</summary>
    public float bundle_duration_sec;

    /// <summary>The full-screen picture, which is also the end picture after a video or a bundle.</summary>
    public string? pic_url;
    public string? goto_url_ios;
    public string? goto_url_android;

    /// <summary>Least minutes between two full-screen shows.</summary>
    public int delay_mins;
    public string? banner_url;

    /// <summary>Seconds this strip banner stays before the next one.</summary>
    public int banner_delay;

    /// <summary>Full-screen shows allowed; 0 or less: unlimited.</summary>
    public int max_show_count;

    /// <summary>When set, a strip banner only in this language.</summary>
    public string? language;

    /// <summary>Least minutes between shows once the promotion was tapped, where that is longer than <see cref="delay_mins"/>.</summary>
    public int delay_after_click_mins = 1440;
    public int delay_close_button_secs;
    public bool full_screen;

    public string? bundle_url => bundle_url_android;

    public string? GoToURL => goto_url_android;

    public override string ToString() =>
        $"id={id} video={video_url} bundle={bundle_url} pic={pic_url} goto={GoToURL} banner={banner_url} delay={delay_mins}m "
        + $"banner_delay={banner_delay}s max={max_show_count} lang={language} click_delay={delay_after_click_mins}m "
        + $"close_delay={delay_close_button_secs}s full_screen={full_screen} duration={bundle_duration_sec}s";
}
