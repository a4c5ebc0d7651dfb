namespace Quillo.Gameplay;

/// <summary>One value on a <see cref="ScrollData"/> wheel.</summary>
public class ScrollDataItem : Component
{
    public UiImage? image;
    public UiText? text;
}
