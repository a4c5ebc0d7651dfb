namespace Quillo.Gameplay;

/// <summary>The base of every scripted object: messages, freezing, sound effects, and tools for trees and clips.</summary>
public partial class ObjBase : Component
{
    /// <summary>Freezing passes this object and its descendants by.</summary>
    public bool ignoreFreeze;

    public bool free;
    public bool frozen;
    public bool isFlipped;

    /// <summary>The object "Root", once something has needed it.</summary>
    public static SceneObject? Root => Shared.Root.OrNull();

    private static Statics Shared => World.Current.State<Statics>();

    /// <summary>Makes the root object, which starts the services, unless it exists.</summary>
    public static SceneObject initROOT()
    {
        if (Root is { } root)
            return root;
        root = Shared.Root = new SceneObject("Root");
        root.Add<ROOT>();
        return root;
    }

    public static void SendMessageUp(string? message)
    {
        if (!string.IsNullOrEmpty(message))
            initROOT().Get<ROOT>()!.MessageManager(message);
    }

    public static void SendMessageDown(string? message)
    {
        if (!string.IsNullOrEmpty(message))
            PUBLIC.SendMessageDown(message);
    }

    /// <summary>Pairs the arguments as key, value, key, value.</summary>
    public static Dictionary<object, object>? Hash(params object[] args)
    {
        if (args.Length % 2 != 0)
        {
            Log.Error("Error: Hash requires an even number of arguments!");
            return null;
        }

        Dictionary<object, object> table = [];
        foreach (var pair in args.Chunk(2))
            table[pair[0]] = pair[1];
        return table;
    }

    public static string invertString(string str) => string.Concat(str.Reverse());

    /// <summary>Groups of three digits from the right, each followed by a blank.</summary>
    public static string intToString(int n) => n.ToString("N0").Replace(',', ' ') + " ";

    /// <summary>Puts a message on the bus. From an object that does not lie under the root object it reaches nobody.</summary>
    public void SendMessage(string? message)
    {
        if (!string.IsNullOrEmpty(message))
            Obj.GetUpwards<ROOT>()?.MessageManager(message);
    }

    public void freeze() => SetFrozen(true);

    public void unfreeze() => SetFrozen(false);

    public bool isFree() => free;

    /// <summary>Whether the point lies in the object's box, taken unturned and unscaled; without a box, whether it is the object seen there.</summary>
    public bool PointInRange(Vector3 pos)
    {
        if (Obj.Get<BoxCollider>() is { } box)
            return Rect.Around((Obj.Position + box.Center).XY(), box.Size.XY()).Contains(pos.XY());
        return Camera.Main is { } camera && World.Physics.Cast(camera.ScreenToRay(camera.WorldToScreen(pos)))?.Obj == Obj;
    }

    public virtual void OnPause(bool pause) { }

    /// <summary>Receives every message that is broadcast under the root object.</summary>
    public virtual void CatchMessage(string message) { }

    public virtual void onFreeze() { }

    public virtual void onUnfreeze() { }

    private void SetFrozen(bool value)
    {
        if (ignoreFreeze)
            return;

        frozen = value;
        if (value)
            onFreeze();
        else
            onUnfreeze();

        for (var i = 0; i < Obj.Children.Count; i++)
        {
            var components = Obj.Children[i].Components;
            for (var j = 0; j < components.Count; j++)
                (components[j] as ObjBase)?.SetFrozen(value);
        }
    }

    private sealed class Statics
    {
        public SceneObject? Root { get; set; }
        public bool? Mute { get; set; }
        public List<AudioData> RecentSounds { get; } = [];
    }
}
