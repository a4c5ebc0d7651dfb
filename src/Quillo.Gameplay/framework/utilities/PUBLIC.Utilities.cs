using System.Globalization;
using System.Text;

namespace Quillo.Gameplay;

public static partial class PUBLIC
{
    /// <summary>Wraps at blanks to lines of <paramref name="maxW"/> characters, not counting the blank before a line's last word.</summary>
    public static string formatString(string? str, int maxW) => string.Join('\n', (str ?? "").Split('\n').Select(line => Wrap(line, maxW)));

    /// <summary>The number in a name such as "item-3.png"; 0 when there is none.</summary>
    public static int getIndex(string? str)
    {
        var name = (str ?? "").Replace(".png", "");
        if (TryParse(name, out var number))
            return number;

        foreach (var separator in " _-:")
        {
            if (name.Contains(separator))
                return name.Split(separator).Skip(1).Any(piece => TryParse(piece, out number)) ? number : 0;
        }
        return 0;

        static bool TryParse(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>Sorts in place by the numbers in the names.</summary>
    public static SceneObject[] SortByIndex(SceneObject[] objs)
    {
        var numbers = Array.ConvertAll(objs, obj => getIndex(obj.Name));
        for (var i = 0; i < objs.Length - 1; i++)
        {
            for (var j = i + 1; j < objs.Length; j++)
            {
                if (numbers[j] < numbers[i])
                    (objs[i], objs[j], numbers[i], numbers[j]) = (objs[j], objs[i], numbers[j], numbers[i]);
            }
        }
        return objs;
    }

    public static string getLocalSuffix() => ACCOUNT.language switch
    {
        Language.Russian => "-ru",
        Language.Ukrainian => "-ua",
        _ => "",
    };

    public static Vector2 getSpriteSize(SceneObject? obj) => obj?.Get<SpriteTextureMap2D>()?.getSize() ?? default;

    /// <summary>The size of the object's sphere collider, else of its box collider, else of its sprite.</summary>
    public static Vector3 getObjectSize(SceneObject? obj) => obj?.Get<SphereCollider>() is { } sphere
        ? new Vector3(2 * sphere.Radius)
        : obj?.Get<BoxCollider>()?.Size ?? getSpriteSize(obj).AtZ();

    /// <summary>Puts <paramref name="insertStr"/> in place of the first splitter, and drops everything from the second on.</summary>
    public static string insertString(string str, char splitterChar, string? insertStr) =>
        str.Split(splitterChar) is [var first, var second, ..] ? first + insertStr + second : str;

    /// <summary>A number as it stands; a letter counts on from "a" as 10.</summary>
    public static int getPageNumber(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return 0;
        if (!char.IsAsciiDigit(str[0]))
            return char.ToLowerInvariant(str[0]) - 'a' + 10;
        return int.TryParse(str, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    public static Language getSystemLanguage() =>
        World.Current.Host.Device.Language is "be" or "ru" or "uk" ? Language.Russian : Language.English;

    public static Language ParseLanguage(string? language) => language is "russian" or "rus" ? Language.Russian : Language.English;

    public static bool isiPadScreen() => (float)World.Current.Screen.Width / World.Current.Screen.Height is 0.75f or 1.3333334f;

    public static string getDeviceID() => World.Current.State<Installation>().Id;

    private static string Wrap(string line, int width)
    {
        if (line.Length <= width || !line.Contains(' '))
            return line;

        var words = line.Split(' ');
        var finished = new StringBuilder();
        var current = "";
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            if (current.Length + word.Length > width || (i == words.Length - 1 && word.Length <= 1))
            {
                finished.Append(current).Append('\n');
                current = "";
            }
            current = current.Length == 0 ? word : $"{current} {word}";
        }
        return finished.Append(current).ToString();
    }
}
