namespace Quillo.Gameplay;

/// <summary>A number from 0 up in digit pictures, centred on its object.</summary>
public class SpriteNumber2D : ObjBase
{
    private const int Places = 50;

    public string prefix = "num-";

    /// <summary>-1 while nothing is shown.</summary>
    public int currValue = -1;

    /// <summary>The digits, units first. They are data, so that a copy knows its own.</summary>
    public SceneObject?[] sprs = new SceneObject?[Places];

    /// <summary>Hangs each digit to the right of the next more significant one, and returns the most significant.</summary>
    /// <param name="digitAt">Gives the object for a place (0 for the units) and its digit.</param>
    public static SceneObject Chain(int n, Func<int, int, SceneObject> digitAt)
    {
        var first = digitAt(0, n % 10);
        for (var place = 1; (n /= 10) > 0; place++)
        {
            var next = first;
            first = digitAt(place, n % 10);
            next.SetParent(first, keepWorldPlacement: false);
            next.LocalPosition = new Vector3(SizeOf(first).X, 0, 0);
        }
        return first;
    }

    /// <summary>A negative number shows nothing.</summary>
    public void setValue(int n)
    {
        currValue = Math.Max(n, -1);
        if (n <= 0)
            Clear();
        if (n < 0)
            return;

        for (var place = $"{n}".Length; place < Places; place++)
            clearDigit(place);
        var first = Chain(n, (place, digit) => updateDigit(place, digit)!);
        first.SetParent(Obj, keepWorldPlacement: false);
        first.LocalPosition = new Vector3(-getOffset().X / 2, 0, 0);
    }

    public void setPrefixName(string prefix)
    {
        this.prefix = prefix;
        Clear();
        setValue(currValue);
    }

    public void Clear() => Array.ForEach(sprs, Delete);

    /// <summary>Shows the digit <paramref name="v"/> in the place <paramref name="n"/>.</summary>
    public SceneObject? updateDigit(int n, int v)
    {
        if (n is < 0 or >= Places)
            return null;
        sprs[n] = sprs[n].OrNull() ?? ResourceManager.createSprite(ResourceManager.InterfaceAtlas, prefix + v);
        sprs[n]!.Get<SpriteTextureMap2D>()!.setPictureName($"{prefix}{v}.png");
        return sprs[n];
    }

    /// <summary>Deletes a place other than the units, and with it the digits that hang under it.</summary>
    public void clearDigit(int n)
    {
        if (n is > 0 and < Places)
            Delete(sprs[n]);
    }

    public Vector2 getSize() => Measure(sprs);

    /// <summary>The size without the units.</summary>
    public Vector2 getOffset() => Measure(sprs[1..]);

    private static Vector2 SizeOf(SceneObject? digit) => digit?.Get<SpriteTextureMap2D>()?.size ?? default;

    private static Vector2 Measure(SceneObject?[] digits) => new(digits.Sum(digit => SizeOf(digit).X), digits.Max(digit => SizeOf(digit).Y));
}
