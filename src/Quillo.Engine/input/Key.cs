namespace Quillo.Engine;

/// <summary>The keys that the game and its text fields answer to.</summary>
public enum Key
{
    Escape,
    Home,
    End,
    Menu,
    Left,
    Right,
    Up,
    Down,
    Tab,
    Enter,
    Backspace,
    Delete,
    Shift,

    /// <summary>The platform's key combination for pasting.</summary>
    Paste,
}
