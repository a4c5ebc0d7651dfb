/*
 * Edits a line of text and shows the part around the caret that fits the label. A press or a
 * change of focus moves the caret; while focused, UiLayer calls ReadKeys, which inserts typed text
 * and passes keys to Obey. Edits go through Edit, and caret moves through MoveCaret, both ending
 * in Show, which works out the visible part anew. The caret and firstShown index the whole Text,
 * whereas the label holds only the visible slice.
 */
namespace Quillo.Engine;

/// <summary>One line of typed text. A press or the Tab key gives it the keyboard.</summary>
public sealed class UiInputField : Component, IPressHandler
{
    private const float BlinkPeriod = 1;
    private const char MaskCharacter = '•';

    /// <summary>
    /// Stands between characters, from 0 to Text.Length.
    /// </summary>
    private int caret;
    private int firstShown;
    private float blinkStart;

    [Data]
    public string Text
    {
        get;
        set
        {
            field = value ?? "";
            caret = field.Length;
            // Before the field runs, its label and other references may not be filled in yet;
            // OnEnabled shows the text later.
            if (IsRunning)
                Show();
        }
    } = "";

    /// <summary>Shows as much of the text around the caret as fits its own <see cref="UiRect"/>.</summary>
    [Data]
    public UiText? Label { get; set; }

    /// <summary>Active while the field is empty.</summary>
    [Data]
    public SceneObject? Placeholder { get; set; }

    /// <summary>Active while the field has the keyboard.</summary>
    [Data]
    public SceneObject? Highlight { get; set; }

    /// <summary>Shows a dot for every character.</summary>
    [Data]
    public bool Masked { get; set; }

    /// <summary>
    /// Limits what is typed or pasted, not what is assigned to Text.
    /// </summary>
    [Data]
    public int MaxLength { get; set; } = 255;

    /// <summary>What Enter does. With nothing here, it goes on to the next field.</summary>
    [Data]
    public SceneEvent? OnSubmit { get; set; }

    public bool HasFocus => World.Ui.Focus == this;

    void IPressHandler.OnPress(Vector2 pointer)
    {
        if (Label is null || Obj.GetUpwards<Canvas>() is not { } canvas)
            return;
        // The distance from the label's left edge, in the label's own units.
        var x = canvas.ToLocal(Label.Obj, pointer).X - Label.Bounds.X;
        var passed = 0;
        // The caret goes to the nearer side of the character pressed. With characters 10 wide, the
        // middles are at 5, 15 and 25, so x = 17 passes two.
        while (passed < Label.Text.Length && MiddleOf(Label, passed) < x)
            passed++;
        MoveCaret(firstShown + passed);
    }

    void IPressHandler.OnRelease(bool clicked) { }

    /// <summary>The keyboard has come or gone.</summary>
    internal void Refocus() => MoveCaret(Text.Length);

    internal void ReadKeys()
    {
        if (!Obj.Clock.IsRunning)
            return;
        if (World.Input.Text.Length > 0)
            Insert(World.Input.Text);
        // Depends on the order of the Key members from Home to Paste. Only keys that Obey acts on
        // are consumed; the rest stay for the scene.
        for (var key = Key.Home; key <= Key.Paste; key++)
        {
            if (World.Input.WasTyped(key) && Obey(key))
                World.Input.Consume(key);
        }
    }

    protected override void OnEnabled() => Show();

    /// <summary>
    /// The caret shows for the first half of each period, and null hides it. Its place is counted
    /// from the first visible character.
    /// </summary>
    protected internal override void OnFrame() =>
        Label?.Caret = HasFocus && (Now - blinkStart) % BlinkPeriod < BlinkPeriod / 2 ? caret - firstShown : null;

    protected override void OnDisabled()
    {
        if (HasFocus)
            World.Ui.Focus = null;
    }

    private static float MiddleOf(UiText label, int index) =>
        label.WidthOf(label.Text.AsSpan(0, index)) + label.WidthOf(label.Text.AsSpan(index, 1)) / 2;

    private bool Obey(Key key)
    {
        switch (key)
        {
            case Key.Left: MoveCaret(caret - 1); break;
            case Key.Right: MoveCaret(caret + 1); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.Backspace: Erase(caret - 1); break;
            case Key.Delete: Erase(caret); break;
            case Key.Paste: Insert(World.Host.Device.Clipboard); break;
            case Key.Tab: PassFocus(World.Input.IsHeld(Key.Shift) ? -1 : 1); break;
            case Key.Enter when OnSubmit is null: PassFocus(1); break;
            // If Enter was typed but WasPressed is false, this falls to the default and the key is
            // not consumed.
            case Key.Enter when World.Input.WasPressed(key): OnSubmit.Invoke(); break;
            default: return false;
        }
        return true;
    }

    private void Insert(string typed)
    {
        // Control characters such as line breaks are dropped. With 250 of 255 characters used, a
        // paste of 10 keeps the first 5; a text already over the limit takes none.
        var accepted = string.Concat(typed.Where(character => !char.IsControl(character)).Take(MaxLength - Text.Length));
        Edit(Text.Insert(caret, accepted), caret + accepted.Length);
    }

    private void Erase(int index)
    {
        // Backspace at the start and Delete at the end change nothing, though the key still counts
        // as obeyed.
        if (index >= 0 && index < Text.Length)
            Edit(Text.Remove(index, 1), index);
    }

    private void Edit(string text, int newCaret)
    {
        // Setting the text shows its end, which must not scroll an edit further up out of its place.
        var scroll = firstShown;
        Text = text;
        firstShown = scroll;
        MoveCaret(newCaret);
    }

    /// <summary>
    /// Clamps, so callers may step past either end, and restarts the blink so that the caret is
    /// visible right after a move.
    /// </summary>
    private void MoveCaret(int index)
    {
        (caret, blinkStart) = (Math.Clamp(index, 0, Text.Length), Now);
        Show();
    }

    /// <summary>Hands the keyboard round the fields of the canvas that a press could reach.</summary>
    private void PassFocus(int step)
    {
        if (Obj.GetUpwards<Canvas>() is not { } canvas)
            return;
        var fields = canvas.Obj.GetInTree<UiInputField>();
        // This field stays even if it is out of reach, so that IndexOf can find it.
        fields.RemoveAll(other => other != this && !other.IsReachable(canvas));
        // Adding the count keeps the remainder from going negative: from index 0 of 3, a step of
        // -1 gives (0 - 1 + 3) % 3 = 2.
        World.Ui.Focus = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
    }

    /// <summary>
    /// Tests the point at the field's own origin: whatever a press there would land on must be the
    /// field or something inside it.
    /// </summary>
    private bool IsReachable(Canvas canvas) => IsRunning && World.Ui.Pick(canvas.ToScreen(Obj))?.IsWithin(Obj) == true;

    private void Show()
    {
        Placeholder.OrNull()?.ActiveSelf = Text.Length == 0;
        Highlight.OrNull()?.ActiveSelf = HasFocus;
        if (!Label.IsAlive())
            return;

        var whole = Masked ? new string(MaskCharacter, Text.Length) : Text;
        var room = Label.Obj.Get<UiRect>()?.Extent.X ?? float.PositiveInfinity;
        // The window never starts after the caret. It then moves back while the rest of the text
        // still fits, so that erasing leaves no needless gap at the right.
        firstShown = Math.Min(firstShown, caret);
        while (firstShown > 0 && Label.WidthOf(whole.AsSpan(firstShown - 1)) <= room)
            firstShown--;
        // Moves the start on until the caret fits. With 8 characters 10 wide, room for 50 and the
        // caret at 8, firstShown goes from 0 to 3.
        while (Label.WidthOf(whole.AsSpan(firstShown..caret)) > room)
            firstShown++;
        // Cuts what sticks out at the right. If that caret then moves to 2, the window starts at 2
        // and end drops from 8 to 7.
        var end = whole.Length;
        while (Label.WidthOf(whole.AsSpan(firstShown..end)) > room)
            end--;
        (Label.Text, Label.Wrap) = (whole[firstShown..end], false);
    }
}
