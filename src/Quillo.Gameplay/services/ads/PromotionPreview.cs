namespace Quillo.Gameplay;

/// <summary>Shows one promotion of the configuration in force over the first page that is up, and then goes.</summary>
public sealed class PromotionPreview : Component
{
    public string? id;

    protected override void OnFrame()
    {
        if (Game.currGame is not { frozen: false } || BannerMyShowController.Instance is not null)
            return;
        Enabled = false;
        var promotion = BANNER.recordAds?.myBanners?.FirstOrDefault(promotion => promotion.id == id);
        if (promotion is null)
        {
            Log.Error($"PromotionPreview: the ad configuration has no promotion \"{id}\"");
            return;
        }
        BannerMyShowController.Show(promotion, null, clicked => Log.Info($"PromotionPreview: {id} ended, clicked={clicked}"));
    }
}
