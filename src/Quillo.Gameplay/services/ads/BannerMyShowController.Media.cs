/*
 * Shows the two slower kinds of promotion, each entered from Play once the picture is there or its
 * download has ended. ShowVideo and ShowBundle start loading and call WaitForMedia, which limits
 * how long the close button can stay away. When the media arrive, PlayVideo or OnBundleLoaded
 * calls MediaArrived to restart the button's delay, and a timer leads to the end picture. Failures
 * go to Close or straight to that end step.
 */
namespace Quillo.Gameplay;

/// <summary>The two kinds of promotion that take time to arrive: a video, and a scene from a bundle.</summary>
public sealed partial class BannerMyShowController
{
    public void ShowVideo(RecordMyBanner ad, Texture? picture)
    {
        if (image is not null)
            image.Source = picture;
        // The movie player of the world takes over here, so this show closes at once and reports
        // that the link was not followed.
        if (ad.full_screen || player is null)
        {
            World.Movies.Play(ad.video_url!, new MovieOptions(Color.White, Controls: false, Music: false, Sounds: !mute));
            Close();
            return;
        }

        player.Obj.ActiveSelf = true;
        // The video surface stays off until PlayVideo, when there are frames to draw.
        player.Obj.Get<UiRawImage>()?.Enabled = false;
        player.Url = ad.video_url;
        player.Prepared += PlayVideo;
        player.Failed += PlayError;
        player.Prepare();
        image?.Obj.ActiveSelf = false;
        WaitForMedia();
    }

    public void PlayVideo()
    {
        if (player is null || ads is null)
            return;
        player.Prepared -= PlayVideo;
        player.Obj.Get<UiRawImage>()?.Enabled = true;
        // The first check comes just after the expected end: 300 frames at 30 a second give 10
        // seconds, plus two frames, about 0.07. Without a frame rate it comes after
        // UnknownVideoLength.
        var length = player.FrameRate > 0 ? player.FrameCount / player.FrameRate : UnknownVideoLength;
        var twoFrames = player.FrameRate > 0 ? 2 / player.FrameRate : 2 * DeltaTime;
        IEAction(length + twoFrames, CheckPlayVideoComplete, ref ieCheckPlayComplete);
        // With a delay of 0 no timer starts, so a button that is not out yet waits for
        // CheckPlayVideoComplete.
        MediaArrived(ads.delay_close_button_secs);
        player.Play();
    }

    public void PlayError(string message)
    {
        Log.Error($"BannerMyShowController.PlayError: {message}");
        Close();
    }

    public void CheckPlayVideoComplete()
    {
        ieCheckPlayComplete = null;
        // The length was only an estimate, so a video still playing is checked again each second.
        if (player is { IsPlaying: true })
        {
            Log.Info("!=!=!=!=!=!=!=!=!=!=! BannerMyShowController: wait for play complete");
            IEAction(1, CheckPlayVideoComplete, ref ieCheckPlayComplete);
            return;
        }
        Log.Info("!_!_!_!_!_!_!_!_!_!_! BannerMyShowController: stop playing");
        ButtonCloseEnable();
        if (!string.IsNullOrEmpty(ads?.pic_url))
        {
            player?.Obj.ActiveSelf = false;
            ShowImage(adsTexture);
        }
    }

    public void ShowBundle(RecordMyBanner ad, Texture? picture)
    {
        var url = ad.bundle_url_android!;
        Log.Info($"+ + + + BannerMyShowController.ShowBundle from url {url}");
        Delete(bundle);
        bundle = null;
        if (image is not null)
        {
            image.Source = picture;
            image.Obj.ActiveSelf = false;
        }
        WaitForMedia();
        IELoadAsset(url, template => OnBundleLoaded(ad, template));
    }

    /// <summary>
    /// Runs when the bundle's time is up, and also when its load failed. Without an end picture the
    /// show closes.
    /// </summary>
    public void ShowBundleComplete()
    {
        ieShowBundleComplete = null;
        if (adsTexture is null || image is null)
        {
            Close();
            return;
        }
        ShowImage(adsTexture);
        bundleContainer.OrNull()?.Obj.ActiveSelf = false;
        ButtonCloseEnable();
    }

    /// <summary>The template that the bundle is named after: "…/bubbles.bundle" holds "bubbles".</summary>
    public static string BundleAssetName(string url) => JsonStoreClass.ExtractFileName(url).Replace(".bundle", "");

    private void IELoadAsset(string url, Action<SceneObject?> callback) =>
        ieLoad = World.Web.Get(url, WebLimits.Media, request =>
        {
            // Clear sets ieLoad to null and a newer load replaces it, so a late answer to an
            // abandoned request stops here.
            if (request != ieLoad)
                return;
            ieLoad = null;
            if (request.Error is { } error)
            {
                Log.Warning($"i i i i IELoadAsset {error}");
                callback(null);
                return;
            }
            callback(AssetBundle.LoadTemplate(request.Body, BundleAssetName(url)));
        });

    private void OnBundleLoaded(RecordMyBanner ad, SceneObject? template)
    {
        if (template is null || bundleContainer is null)
        {
            Log.Warning("+ + + unable to load bundle");
            ShowBundleComplete();
            return;
        }
        bundleContainer.Obj.ActiveSelf = true;
        bundle = template.Copy(bundleContainer.Obj);
        // float.MaxValue marks a time that is not set, and the smaller one wins: a duration of 20
        // and a close delay of 5 give 5, while 20 and 0 give 20. With neither set, the button
        // comes out at once.
        var duration = ad.bundle_duration_sec > 0 ? ad.bundle_duration_sec : float.MaxValue;
        var closeDelay = ad.delay_close_button_secs > 0 ? ad.delay_close_button_secs : float.MaxValue;
        var delay = Math.Min(duration, closeDelay);
        MediaArrived(delay == float.MaxValue ? 0 : delay);
        if (delay == float.MaxValue)
            ButtonCloseEnable();
        if (ad.bundle_duration_sec > 0)
            IEAction(ad.bundle_duration_sec, ShowBundleComplete, ref ieShowBundleComplete);
        Log.Info("+ + + bundle loaded successfully");
    }
}
