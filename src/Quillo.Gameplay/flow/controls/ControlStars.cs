namespace Quillo.Gameplay;

/// <summary>Shows the sum of the stars that have been won.</summary>
public class ControlStars : ControlText
{
    private (int Stars, string Text) known = (0, "0");

    public override string? getStringValue()
    {
        if (ACCOUNT.GetStars() is var stars && stars != known.Stars)
            known = (stars, $"{stars}");
        return known.Text;
    }
}
