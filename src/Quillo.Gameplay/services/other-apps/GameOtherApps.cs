namespace Quillo.Gameplay;

/// <summary>The page of the maker's other apps, two at a time; a tap on one opens its store page once a grown-up has passed the gate.</summary>
public class GameOtherApps : GamePage
{
    public const int APPS_ON_PAGE = 2;

    public RecordAppsData[] appsData = [];
    public Texture?[] iconTextures = [];

    /// <summary>The first app shown.</summary>
    public int currIndex;

    public SceneObject? objLoading;
    public SceneObject[] apps = [];
    public SceneObject? buttonLeft;
    public SceneObject? buttonRight;

    public override void CheckStartInterstitial() => DownDarkness();

    public override void Init()
    {
        Menu.attachTapAction(Obj, "button-close", CloseIt);
        buttonLeft = Arrow("button-left", onLeft);
        buttonRight = Arrow("button-right", onRight);
        objLoading = findWithNameDeep("txt-loading");
        apps = [.. new[] { "APP-1", "APP-2" }.Select(name => findWithNameDeep(name)).OfType<SceneObject>()];
        foreach (var cell in apps)
            cell.ActiveSelf = false;
        SetArrows(false, false);
        OtherApps.GetApps(onLoadComplete);
    }

    public override void onAndroidEscape() => CloseIt();

    /// <summary>Keeps the apps that a player of this game can be sent to: not this one, and only those with a store page.</summary>
    public void onLoadComplete(RecordApps list, Texture?[] pictures)
    {
        if (IsDestroyed)
            return;
        var shown = list.apps.Select((app, k) => (app, icon: k < pictures.Length ? pictures[k] : null))
            .Where(pair => pair.app.app_id != ACCOUNT.APP_ID && !string.IsNullOrEmpty(pair.app.googleplay)).ToArray();
        (appsData, iconTextures) = ([.. shown.Select(pair => pair.app)], [.. shown.Select(pair => pair.icon)]);
        objLoading.OrNull()?.ActiveSelf = false;
        Redraw();
    }

    public void Redraw()
    {
        SetArrows(currIndex != 0, currIndex + APPS_ON_PAGE < appsData.Length);
        for (var k = 0; k < apps.Length; k++)
        {
            var index = currIndex + k;
            apps[k].ActiveSelf = index < appsData.Length;
            if (index < appsData.Length)
                OtherAppCell.Fill(apps[k], appsData[index], iconTextures[index], onTapApp);
        }
    }

    public void onLeft()
    {
        if (currIndex <= 1)
            return;
        currIndex -= APPS_ON_PAGE;
        Redraw();
    }

    public void onRight()
    {
        if (currIndex + APPS_ON_PAGE >= appsData.Length)
            return;
        currIndex += APPS_ON_PAGE;
        Redraw();
    }

    public void onTapApp(int id)
    {
        var k = Array.FindIndex(apps, cell => cell.Id == id);
        if (k < 0 || currIndex + k >= appsData.Length || IsClosing)
            return;
        OutsideLink.Open(appsData[currIndex + k].googleplay);
    }

    public void CloseIt()
    {
        OtherApps.ClearApps();
        Close(MESSAGE_MAIN_MENU);
    }

    private SceneObject? Arrow(string name, Action onTap)
    {
        var arrow = findWithNameDeep(name);
        arrow?.GetOrAdd<TouchObject>();
        Menu.attachTapAction(arrow, onTap);
        return arrow;
    }

    private void SetArrows(bool left, bool right)
    {
        buttonLeft.OrNull()?.ActiveSelf = left;
        buttonRight.OrNull()?.ActiveSelf = right;
    }
}
