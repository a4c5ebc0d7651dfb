namespace Quillo.Engine;

/// <summary>The rectangle of an interface element, centred on its object. It can keep to an edge of its frame, or fill it.</summary>
public class UiRect : Component
{
    private Vector2 anchorOffset;

    [Data]
    public Vector2 Size { get; set; } = new(100);

    /// <summary>The point of the frame that the object's place counts from: (-1, -1) is lower left, (1, 1) upper right.</summary>
    [Data]
    public Vector2 Anchor { get; set; }

    /// <summary>The share of the frame's size that is added to <see cref="Size"/>, which may then be negative, as a margin.</summary>
    [Data]
    public Vector2 Stretch { get; set; }

    /// <summary>The size that it has now.</summary>
    public virtual Vector2 Extent => Stretch == Vector2.Zero ? Size : Vector2.Max(Vector2.Zero, Size + Stretch * FrameExtent);

    public Rect Bounds => Rect.Around(Vector2.Zero, Extent);

    protected internal override FramePhase Phase => FramePhase.Late;

    protected internal override bool RunsWhileStopped => true;

    /// <summary>The frame is the nearest rectangle above this one, or else the screen.</summary>
    private Vector2 FrameExtent => Obj.Parent?.GetUpwards<UiRect>()?.Extent ?? World.Screen.Size * (Canvas.Height / World.Screen.Height);

    protected internal override void OnCopiedFrom(Component original) => anchorOffset = ((UiRect)original).anchorOffset;

    protected override void OnFirstFrame() => FollowAnchor();

    protected internal override void OnFrame() => FollowAnchor();

    // The object is moved by the change alone, so that whatever else moves it keeps its effect.
    private void FollowAnchor()
    {
        var offset = Anchor == Vector2.Zero ? Vector2.Zero : Anchor * FrameExtent / 2;
        if (offset != anchorOffset)
            Obj.LocalPosition += (offset - anchorOffset).AtZ();
        anchorOffset = offset;
    }
}
