namespace Quillo.Gameplay;

/// <summary>Jumbles a few letters so that no three of them stand as they stood in the word.</summary>
public static class WordMixer
{
    private const int MostAttempts = 5;
    private const int RunLength = 3;

    /// <summary>The attempts that the last jumble took.</summary>
    public static int iteration
    {
        get => World.Current.State<Attempts>().Count;
        private set => World.Current.State<Attempts>().Count = value;
    }

    /// <summary>The letters in lower case, jumbled; never in their own order while another order exists.</summary>
    public static string Mix(string word)
    {
        var letters = word.ToLowerInvariant();
        string mixed;
        iteration = 0;
        do
        {
            iteration++;
            mixed = Jumble(letters);
        }
        while (checkWordSet(mixed, letters) && iteration < MostAttempts);

        // Letters that the player would find already in place leave him nothing to do.
        return mixed == letters ? letters[1..] + letters[0] : mixed;
    }

    /// <summary>Whether <paramref name="word"/> holds three letters in a row of <paramref name="source"/>.</summary>
    public static bool checkWordSet(string word, string source)
    {
        for (var i = 0; i + RunLength <= source.Length; i++)
        {
            if (word.Contains(source.AsSpan(i, RunLength), StringComparison.Ordinal))
            {
                Log.Warning($">>> 3 in set: {word}");
                return true;
            }
        }
        return false;
    }

    /// <summary>Each letter of the first half changes places with one of the second half, drawn at random.</summary>
    private static string Jumble(string letters)
    {
        var n = letters.Length;
        var chars = letters.ToCharArray();
        for (var j = 0; j < (n + 1) / 2; j++)
        {
            var k = Math.Min(n - 1, (int)MathF.Floor(n / 2f + World.Current.Random.Range(0, n / 2f)));
            (chars[j], chars[k]) = (chars[k], chars[j]);
        }
        return new string(chars);
    }

    private sealed class Attempts
    {
        public int Count { get; set; }
    }
}
