/*
 * Turns moments of play into named events with text fields and hands them to Receiver, at once
 * through SendEvent or later through BufferEvent. The queue and its clock belong to one component
 * on the root object, which BufferEvent makes on demand, and OnFrame lets one queued event go per
 * interval. Close and the component's destruction send all that still waits. While Receiver is
 * null, events are dropped, but the queue empties at the same pace.
 */
namespace Quillo.Gameplay;

/// <summary>Names the usage events and paces those that are queued. No service is connected, so nothing leaves the game.</summary>
public sealed class Analytics : Component
{
    private const float SendInterval = 5;

    private List<BufferEvent>? bufferEventList;
    /// <summary>
    /// Negative while the clock is stopped; it starts on the first frame that finds a queue.
    /// </summary>
    private float lastSendTime = -1;

    public static Analytics? Instance => State.Instance.OrNull();

    /// <summary>Where a service would take the events, by name and fields. The game never sets it.</summary>
    public static Action<string, IReadOnlyDictionary<string, string?>>? Receiver
    {
        get => State.Receiver;
        set => State.Receiver = value;
    }

    private static Shared State => World.Current.State<Shared>();

    public static void Init()
    {
        if (Instance is null)
            State.Instance = ObjBase.initROOT().GetOrAdd<Analytics>();
    }

    public static void Close() => Instance?.SendBufferEvents();

    public static void LevelStart(string? level_id) => SendEvent("StartLevel", FieldsOf(level_id));

    /// <summary>Call it before the result is stored, or a first pass will not be told from a later one.</summary>
    public static void LevelComplete(string? level_id, int stars, float time)
    {
        // Rounds to the nearest multiple of 5, a half going to the even step: 43 / 5 = 8.6 becomes
        // 9 and gives "45", while 12.5 / 5 = 2.5 becomes 2 and gives "10".
        var roundedTime = $"{(int)MathF.Round(time / 5) * 5}";
        SendEvent("LevelComplete", new Dictionary<string, string?>(FieldsOf(level_id)) { ["stars"] = $"{stars}", ["time"] = roundedTime });
        if (ACCOUNT.GetStars(level_id) == 0)
            SendEvent("First-Pass", new Dictionary<string, string?>(FieldsOf(level_id)) { ["time"] = roundedTime });
    }

    public static void LevelFailed(string? level_id) => SendEvent("StartFailed", FieldsOf(level_id));

    public static void LevelAbort(string? level_id) => SendEvent("StartAbort", FieldsOf(level_id));

    public static void SendEvent(string eventName, IReadOnlyDictionary<string, string?> value) => Receiver?.Invoke(eventName, value);

    public static void SendEvent(string eventName, string field, string? value) =>
        SendEvent(eventName, new Dictionary<string, string?> { [field] = value });

    public static void BufferEvent(string eventName, string? value) => BufferEvent(eventName, "value", value);

    public static void BufferEvent(string eventName, string field, string? value)
    {
        // Must come first, as the next line needs an instance to hold the queue.
        Init();
        (Instance!.bufferEventList ??= []).Add(new BufferEvent(eventName, field, value));
    }

    public void SendBufferEvents()
    {
        bufferEventList?.ForEach(Send);
        (bufferEventList, lastSendTime) = (null, -1);
    }

    protected override void OnFrame()
    {
        if (bufferEventList is null)
            return;
        // The first event waits a full interval too: with the clock started at 10, it goes out on
        // the first frame after 15.
        if (lastSendTime < 0)
            lastSendTime = Now;
        if (Now - lastSendTime <= SendInterval)
            return;

        Send(bufferEventList[0]);
        bufferEventList.RemoveAt(0);
        lastSendTime = Now;
        // An emptied queue goes back to null and stops the clock, so the next event to be queued
        // waits a full interval again.
        if (bufferEventList.Count == 0)
            (bufferEventList, lastSendTime) = (null, -1);
    }

    protected override void OnDestroyed() => SendBufferEvents();

    private static void Send(BufferEvent queued) => SendEvent(queued.eventName, queued.field, queued.value);

    private static Dictionary<string, string?> FieldsOf(string? levelId) =>
        new() { ["id"] = levelId, ["index"] = $"{LEVELS.GetLevelIndex(levelId)}" };

    private sealed class Shared
    {
        public Analytics? Instance { get; set; }
        public Action<string, IReadOnlyDictionary<string, string?>>? Receiver { get; set; }
    }
}
