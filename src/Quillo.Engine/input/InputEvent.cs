namespace Quillo.Engine;

/// <summary>Something that the player did, as the platform reports it. Positions are pixels from the lower left corner.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { MouseMove, MouseDown, MouseUp, FingerDown, FingerMove, FingerUp, KeyDown, KeyUp, Text, FocusLost }

    internal Kinds Kind { get; private init; }
    internal Vector2 Position { get; private init; }
    internal long Finger { get; private init; }
    internal Key Key { get; private init; }
    internal string? Characters { get; private init; }

    public static InputEvent MouseMove(Vector2 to) => new() { Kind = Kinds.MouseMove, Position = to };

    public static InputEvent MouseDown(Vector2 at) => new() { Kind = Kinds.MouseDown, Position = at };

    public static InputEvent MouseUp() => new() { Kind = Kinds.MouseUp };

    public static InputEvent FingerDown(long finger, Vector2 at) => new() { Kind = Kinds.FingerDown, Finger = finger, Position = at };

    public static InputEvent FingerMove(long finger, Vector2 to) => new() { Kind = Kinds.FingerMove, Finger = finger, Position = to };

    public static InputEvent FingerUp(long finger) => new() { Kind = Kinds.FingerUp, Finger = finger };

    /// <summary>Posted again while the key is held, it counts as a repeat.</summary>
    public static InputEvent KeyDown(Key key) => new() { Kind = Kinds.KeyDown, Key = key };

    public static InputEvent KeyUp(Key key) => new() { Kind = Kinds.KeyUp, Key = key };

    public static InputEvent Text(string characters) => new() { Kind = Kinds.Text, Characters = characters };

    /// <summary>Releases everything that is held.</summary>
    public static InputEvent FocusLost() => new() { Kind = Kinds.FocusLost };
}
