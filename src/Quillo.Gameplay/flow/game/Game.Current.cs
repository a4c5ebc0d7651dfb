namespace Quillo.Gameplay;

// What all pages share: which page, level and quest are current, and the one camera.
public partial class Game
{
    private const string MainCameraTag = "MainCamera";

    /// <summary>The page or level that was created last.</summary>
    public static Game? currGame
    {
        get => Current.Game.OrNull();
        private set => Current.Game = value;
    }

    /// <summary>The level that is being played, or was played last.</summary>
    public static RecordLevel? currLevel
    {
        get => Current.Level;
        set => Current.Level = value;
    }

    /// <summary>The quest whose levels the level-select page shows.</summary>
    public static RecordQuest? currQuest
    {
        get => Current.Quest;
        set => Current.Quest = value;
    }

    /// <summary>The camera that is kept when scenes are added on top of each other.</summary>
    public static Camera? mainCam => Current.Camera = Current.Camera.OrNull() ?? Camera.Main;

    private static CurrentState Current => World.Current.State<CurrentState>();

    public static RecordQuest? GetCurrQuest() => currQuest;

    public static void SetCurrQuest(RecordQuest? quest) => currQuest = quest;

    public static RecordLevel? GetCurrLevel() => currLevel;

    public static void SetCurrLevel(RecordLevel? level) => currLevel = level;

    public static Game? GetPage() => currGame;

    public static bool isAvailable(int pageNumber) => false;

    /// <summary>Every scene brings a camera, so that it can be the first; the one that came first stays.</summary>
    public void RemoveExtraCameras()
    {
        foreach (var camera in World.FindTagged(MainCameraTag).Where(camera => camera != mainCam?.Obj))
            camera.Destroy();
    }

    /// <summary>
    /// Of several interface event systems the first stays. Those that this page brought go first, so that a page added
    /// on top of another keeps the one that was already working.
    /// </summary>
    public void RemoveExtraEventSystems()
    {
        List<EventSystem> systems = [.. World.FindAll<EventSystem>()];
        if (systems.Count <= 1)
            return;
        var own = Obj.GetInTree<EventSystem>();
        if (own.Count > 0 && own.Count < systems.Count)
        {
            systems.RemoveAll(own.Contains);
            own.ForEach(system => system.Obj.Destroy());
        }
        systems.Skip(1).ToList().ForEach(system => system.Obj.Destroy());
    }

    private sealed class CurrentState
    {
        public Game? Game { get; set; }
        public RecordLevel? Level { get; set; }
        public RecordQuest? Quest { get; set; }
        public Camera? Camera { get; set; }
    }
}
