namespace Quillo.Gameplay;

// The curtain hangs before the camera, rises before a page is left, and falls once the next has been built.
public static partial class PUBLIC
{
    private const float CurtainDistance = 1;

    public static Darkness? DARKNESS => World.Current.State<Curtain>().Darkness.OrNull();

    /// <summary>Makes the curtain, or switches on the one that there is. Without a camera there is none.</summary>
    public static void createDarkness(string nameSuffix = "-X")
    {
        if (DARKNESS is null && Camera.Main?.Obj is { } camera)
        {
            var curtain = CreateFromTemplate("DARKNESS", camera, CurtainDistance);
            curtain?.SetParent(camera);
            World.Current.State<Curtain>().Darkness = curtain?.Get<Darkness>();
        }

        DARKNESS?.Obj.ActiveSelf = true;
        DARKNESS?.Obj.Name = "DARKNESS" + nameSuffix;
    }

    public static void riseDarkness(Action? action)
    {
        createDarkness();
        if (DARKNESS is { } curtain)
            curtain.fadeUp(action);
        else
            action?.Invoke();
    }

    public static void downDarkness(Action? action)
    {
        if (DARKNESS is not { Obj.IsActive: true })
            createDarkness();
        if (DARKNESS is { } curtain)
            curtain.fadeDown(action);
        else
            action?.Invoke();
        Log.Info($"PUBLIC.downDarkness: {action?.Method.Name}");
    }

    /// <summary>Moves the curtain back from the camera, so that what stands nearer shows in front of it; with none, to its place.</summary>
    public static void placeDarkness(float distance = CurtainDistance) => DARKNESS?.Obj.LocalPosition = new Vector3(0, 0, distance);

    public static void closeDarkness() => DARKNESS?.Obj.ActiveSelf = false;

    private sealed class Curtain
    {
        public Darkness? Darkness { get; set; }
    }
}
