namespace Quillo.Engine;

/// <summary>A world's canvases, and what the pointer and the keyboard are doing on them.</summary>
public sealed class UiLayer(World world)
{
    /// <summary>The press that is held, or was let go in this frame, began on an interface element; the scene should ignore it.</summary>
    public bool HasPointer { get; internal set; }

    /// <summary>Asked before a control makes its sound.</summary>
    public Func<bool>? IsMuted { get; set; }

    /// <summary>The field that typing goes to.</summary>
    public UiInputField? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            world.Host.Device.TextInput = value is not null;
            previous?.Refocus();
            value?.Refocus();
        }
    }

    /// <summary>From the lowest to the topmost, once <see cref="SortCanvases"/> has run.</summary>
    internal List<Canvas> Canvases { get; } = [];

    internal List<EventSystem> EventSystems { get; } = [];

    /// <summary>The interface element that a press at this screen point would land on.</summary>
    public SceneObject? Pick(Vector2 pixel)
    {
        SortCanvases();
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            if (UiPicker.Pick(Canvases[i], Canvases[i].FromScreen(pixel)) is { } element)
                return element;
        }
        return null;
    }

    /// <summary>Plays a control's sound to its end, even if the control is gone by then.</summary>
    public void Play(AudioClip? clip)
    {
        if (clip is null || IsMuted?.Invoke() == true || world.Host.Audio?.Start(clip, false) is not { } voice)
            return;
        voice.Update(1, 1, paused: false);
        voice.Release(cutOff: false);
    }

    /// <summary>Runs ahead of every component, so that none sees a press or a key that the interface has taken.</summary>
    internal void Dispatch()
    {
        HasPointer = false;
        if (EventSystems is [var oldest, ..])
            Guard.Run(oldest, static system => system.Dispatch());
        if (Focus is { } focus)
            Guard.Run(focus, static focus => focus.ReadKeys());
    }

    // An insertion sort, which keeps canvases of one order as they came and has nothing to do in most frames.
    internal void SortCanvases()
    {
        for (var i = 1; i < Canvases.Count; i++)
        {
            for (var j = i; j > 0 && Canvases[j].SortOrder < Canvases[j - 1].SortOrder; j--)
                (Canvases[j], Canvases[j - 1]) = (Canvases[j - 1], Canvases[j]);
        }
    }
}
