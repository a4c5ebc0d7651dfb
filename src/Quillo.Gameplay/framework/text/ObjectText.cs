namespace Quillo.Gameplay;

/// <summary>A label that shows its text in the account's language. Its glyphs take the place of its object's children.</summary>
public partial class ObjectText : ObjBase
{
    public FONT.FontType fontType = FONT.FontType.BASE;
    public FONT.Align align = FONT.Align.CENTER;
    public FONT.VAlign valign = FONT.VAlign.TOP;

    /// <summary>Shown in every language that has no text of its own.</summary>
    public string? text = "text eng";

    public string? textRus = "text rus";
    public string? textUkr;

    /// <summary>Takes all three texts from the localization table, until a text is set.</summary>
    public string? key;

    public int size = 30;

    /// <summary>Above 0, the text is set in justified lines of this width, right and down from the origin.</summary>
    public int width = -1;

    /// <summary>Tints the glyphs. How opaque they are is up to the object's alpha.</summary>
    public Color color = Color.White;

    private readonly List<Glyph> glyphs = [];
    private (string? Text, Typeface Face, int Size, int Width, FONT.Align Align, FONT.VAlign VAlign) drawn;
    private Color painted;

    /// <summary>The language of the last drawing.</summary>
    public Language language { get; private set; }

    /// <summary>The block that holds the glyphs.</summary>
    public SceneObject? textObject { get => field.OrNull(); private set; }

    /// <summary>The text of the last drawing.</summary>
    public string? ShownText => drawn.Text;

    protected override bool RunsWhileStopped => true;

    protected virtual Typeface Face => Typeface.Of(fontType);

    /// <summary>Draws nothing, but is faded and tinted along with the glyphs, and so remembers the look for those to come.</summary>
    private Visual Ink => Obj.Visual ?? Obj.Add<MeshVisual>();

    private Color Paint => new(color.R * Ink.Color.R, color.G * Ink.Color.G, color.B * Ink.Color.B, Ink.Alpha);

    /// <summary>Below 0 when the object is seen from behind, and 0 when it is flattened.</summary>
    private float Facing => Obj.LocalToWorld is var m ? m.M11 * m.M22 - m.M12 * m.M21 : 0;

    /// <summary>A free block of text in the label's kind of font.</summary>
    public virtual SceneObject getText(int size, FONT.FontType fontType, FONT.Align align, FONT.VAlign valign, string? text) =>
        FONT.getText(size, fontType, align, valign, text);

    public virtual Vector2 getSpaceSize(int size) => FONT.getSpaceSize(size);

    /// <summary>Shows what the fields now say. It costs next to nothing when they have not changed.</summary>
    public void redraw()
    {
        if (IsDestroyed)
            return;

        language = ACCOUNT.language;
        var wanted = (ChooseText(), Face, size, width, align, valign);
        if (textObject is null || wanted != drawn)
        {
            drawn = wanted;
            LayOut();
            FONT.Fill(textObject ??= NewBlock(), glyphs, Face);
        }
        FitBlock(textObject);
        PaintBlock(textObject);
    }

    public void setAlpha(float a) => Obj.SetAlpha(a);

    /// <summary>The product of the local scales of the label and all its ancestors.</summary>
    public Vector3 getScale()
    {
        var scale = Vector3.One;
        for (var obj = Obj; obj is not null; obj = obj.Parent)
            scale *= obj.LocalScale;
        return scale;
    }

    protected override void OnLoaded() => _ = Ink;

    protected override void OnCreated() => DrawAfresh();

    protected override void OnFrame()
    {
        if (language != ACCOUNT.language)
            redraw();
        if (textObject is not { } block)
            return;
        FitBlock(block);
        if (painted != Paint)
            PaintBlock(block);
    }

    protected void DrawAfresh()
    {
        Obj.DestroyChildren();
        redraw();
    }

    private string? ChooseText()
    {
        if (key is not null)
            TakeTexts(RecordLocalization.getStringLoc(key));
        return language switch
        {
            Language.Russian => textRus,
            Language.Ukrainian when !string.IsNullOrEmpty(textUkr) => textUkr,
            _ => text,
        };
    }

    private void LayOut()
    {
        glyphs.Clear();
        if (width > 0 && Face.ScaleAt(size) is > 0 and var scale)
            new TextWrapper(Face, width / scale, getSpaceSize(Face.SizeBase), glyphs).LayOut(ShownText);
        else
            FONT.LayOut(ShownText, Face, align, valign, glyphs);
    }

    /// <summary>A block starts upright in the world, however the label is turned, and turns with it from then on.</summary>
    private SceneObject NewBlock() =>
        new(FONT.BlockName, Obj) { LocalAngle = Facing == 0 ? 0 : Angles.Of(Obj.ToLocalVector(Vector3.UnitY).XY()) - 90 };

    /// <summary>Under a mirrored object the block is mirrored back, so that it can still be read.</summary>
    private void FitBlock(SceneObject block)
    {
        var scale = new Vector3(Facing < 0 ? -1 : 1, 1, 1) * drawn.Face.ScaleAt(drawn.Size);
        if (block.LocalScale != scale)
            block.LocalScale = scale;
    }

    private void PaintBlock(SceneObject block)
    {
        (painted, block.Layer) = (Paint, Obj.Layer);
        for (var i = 0; i < block.Children.Count; i++)
            (block.Children[i].Visual!.Color, block.Children[i].Layer) = (painted, Obj.Layer);
    }
}
