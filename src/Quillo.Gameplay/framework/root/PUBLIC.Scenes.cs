namespace Quillo.Gameplay;

/// <summary>What every part of the game may need: scenes and menus, the curtain, and tools for names and texts.</summary>
public static partial class PUBLIC
{
    private const float MenuDistance = 10;
    private const float RatingDistance = -5;

    /// <summary>The menus made so far, newest first.</summary>
    private static List<SceneObject> menuList => World.Current.State<Menus>().All;

    /// <summary>Adds the scene to what is loaded.</summary>
    public static void StartScene(string visual) => World.Current.Scenes.Add(visual);

    /// <summary>The menu of that name, made from its template unless it still exists, placed before <paramref name="trans"/>.</summary>
    public static SceneObject? GetMenu(string objName, SceneObject trans, float dist = MenuDistance)
    {
        menuList.RemoveAll(static menu => menu.IsDestroyed);
        if (menuList.Find(menu => menu.Name == objName) is { } known)
        {
            (known.Position, known.Rotation) = (trans.Position + Vector3.UnitZ * dist, trans.Rotation);
            return known;
        }

        if (CreateFromTemplate(objName, trans, dist) is not { } made)
            return null;
        made.Name = objName;
        menuList.Insert(0, made);
        return made;
    }

    public static void SendMessageDown(string? message) => ObjBase.initROOT().Get<ROOT>()!.SendMessageDown(message);

    public static void StartTour(int tourID) => CreateAtRoot($"TOUR-INTRO-{tourID}");

    public static void StartEndPage() => CreateAtRoot("MENU-END");

    public static void createLevelMenu(int setID) => CreateAtRoot("MENU-LEVELS");

    public static void createGameIntro() => CreateAtRoot("GAME-INTRO");

    public static void createMainMenu() => CreateAtRoot("MENU-MAIN");

    public static void createFullBannerMenu() => CreateAtRoot("MENU-FULLBANNER");

    public static void createRatingMenu() => CreateFromTemplate("MENU-RATING", ObjBase.initROOT(), RatingDistance)?.SetParent(ObjBase.Root);

    public static void QuitGame()
    {
        Analytics.Close();
        World.Current.Host.Device.Quit();
    }

    /// <summary>Discards what it is given.</summary>
    public static void OutDebug(object? message) { }

    /// <summary>Discards what it is given.</summary>
    public static void OutDebugWarning(object? message) { }

    /// <summary>A copy of a packaged template, with no parent, that far along z from <paramref name="place"/> and turned like it.</summary>
    public static SceneObject? CreateFromTemplate(string name, SceneObject place, float distance = 0)
    {
        var template = place.World.Templates.Find(name);
        if (template is null)
            Log.Error($"unable to load {name}");
        return template?.Copy(place.Position + Vector3.UnitZ * distance, place.Rotation);
    }

    private static void CreateAtRoot(string template) => CreateFromTemplate(template, ObjBase.initROOT());

    private sealed class Menus
    {
        public List<SceneObject> All { get; } = [];
    }
}
