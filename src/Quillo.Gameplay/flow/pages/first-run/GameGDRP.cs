/*
 * Keeps the consent page's content hidden until the texts are ready, then leaves once for the
 * requested scene. OnCreated starts the loading, and OnFrame polls for its end.
 */
namespace Quillo.Gameplay;

/// <summary>The consent page, with its links to the user agreement and the privacy policy.</summary>
public class GameGDRP : FirstRunPage
{
    public bool isReady;

    public void OnStart() => OnStart("start");

    public void OnStart(string sceneName)
    {
        if (BeginLeaving())
            World.Scenes.Swap(sceneName);
    }

    public void OnUserAgreement() => OpenDocument(ACCOUNT.UserAgreementURL, "useragreement.html");

    public void OnPrivacyPolicy() => OpenDocument(ACCOUNT.PrivacyPolicyURL, "privacy.html");

    protected override void OnCreated()
    {
        ACCOUNT.SetLanguage(Language.Russian);
        RecordLocalization.Init();
        HideOnLoading(true);
    }

    protected override void OnFrame()
    {
        if (isReady || !RecordLocalization.IsReady)
            return;
        // Set so that the content is revealed only once; revealing it on each frame would undo the
        // hiding that BeginLeaving does.
        isReady = true;
        HideOnLoading(false);
    }

    private static void OpenDocument(string? address, string packagedPage)
    {
        if (address is not null)
            Browser.Open(address);
        else
            Browser.OpenPage(packagedPage);
    }
}
