/*
 * Gives other code its ways to change a label's texts and style. Property setters ignore an equal
 * value and otherwise go through DrawAfresh, which destroys the object's children and redraws. The
 * init methods store everything first and then redraw once. Setting a text also clears the key,
 * since ChooseText would otherwise overwrite it from the localization table at the next redraw.
 */
namespace Quillo.Gameplay;

// The properties and init show a change at once; the set methods only store it for the next redraw.
public partial class ObjectText
{
    public FONT.FontType FontType { get => fontType; set => Change(ref fontType, value); }
    public FONT.Align FontAlign { get => align; set => Change(ref align, value); }
    public FONT.VAlign FontVAlign { get => valign; set => Change(ref valign, value); }
    public int FontSize { get => size; set => Change(ref size, value); }
    public int TextWidth { get => width; set => Change(ref width, value); }

    public string? Text
    {
        get => text;
        set
        {
            if (value == text)
                return;
            // The Russian text is kept but the Ukrainian one is dropped, so a Ukrainian account
            // now sees the new text.
            setText(value, textRus);
            DrawAfresh();
        }
    }

    public string? TextRus
    {
        get => textRus;
        set
        {
            if (value == textRus)
                return;
            setText_Rus(value);
            // In other languages the Russian text is not on show, so storing it is enough.
            if (ACCOUNT.language == Language.Russian)
                DrawAfresh();
        }
    }

    public void init(int size, FONT.FontType fontType, FONT.Align align, StringLocalized? text)
    {
        setText(text);
        Restyle(size, fontType, align);
    }

    public void init(int size, FONT.FontType fontType, FONT.Align align, string? text)
    {
        setTextAll(text);
        Restyle(size, fontType, align);
    }

    public void setText(StringLocalized? strLoc)
    {
        // Cleared here and not in TakeTexts, which ChooseText also uses while a key is in force. A
        // null strLoc empties all three texts.
        key = null;
        TakeTexts(strLoc);
    }

    public void setText(string? text, string? textRus) => (this.text, this.textRus, textUkr, key) = (text, textRus, null, null);

    public void setText_Rus(string? textR) => (textRus, key) = (textR, null);

    public void setTextAll(string? txt) => setText(txt, txt);

    public void setFontType(FONT.FontType fontType) => this.fontType = fontType;

    public void setAlign(FONT.Align align) => this.align = align;

    public void setVAlign(FONT.VAlign valign) => this.valign = valign;

    public void setSize(int size) => this.size = size;

    public void setWidth(int width) => this.width = width;

    /// <summary>
    /// The field comes by reference so that it is stored before DrawAfresh reads it.
    /// </summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        DrawAfresh();
    }

    private void TakeTexts(StringLocalized? texts) => (text, textRus, textUkr) = (texts?.en, texts?.ru, texts?.ua);

    private void Restyle(int size, FONT.FontType fontType, FONT.Align align)
    {
        (this.size, this.fontType, this.align) = (size, fontType, align);
        // Unlike DrawAfresh, this lets Fill reuse the sprites and skips the layout when nothing
        // differs.
        redraw();
    }
}
