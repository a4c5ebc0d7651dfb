namespace Quillo.Gameplay;

/// <summary>
/// Words spelled in letters, one at a time, with a few letters on patches that have been jumbled. A patch dragged along
/// the word changes places with each that it passes; when the word reads right again it slides away and the next comes.
/// </summary>
public class GameWordAssemble : Game
{
    /// <summary>How far to the side a word waits, off the screen, before it slides in and after it slides out.</summary>
    private const float OffScreen = 1400;

    private const float SlideTime = 0.5f;
    private const float LetterDepth = -1;
    private const float OnPatchDepth = -0.5f;

    /// <summary>How much nearer a held patch comes, so that it passes over the others.</summary>
    private const float HeldLift = -0.3f;
    private const int LetterPixelsSize = 90;

    /// <summary>Positions drawn for each letter, per letter of the word, before neighbours and twins are allowed.</summary>
    private const int PickyDraws = 50;

    public string wordsContainer = "WORD";
    public string[] words = [];

    /// <summary>Letters of each word that are put on patches and jumbled.</summary>
    public int mixCount = 3;

    public SceneObject? patchProto;
    public Material? fontMaterial;
    public int fontSize = 60;

    /// <summary>From the middle of one letter to the middle of the next.</summary>
    public int fontDist = 50;

    public AudioClip? onTouchItemAudio;
    public AudioClip? onPlaceItemAudio;
    public AudioClip? onSuccessAudio;
    public string? onSuccessMessage;

    public SceneObject? objectWord;
    public Vector3 wordBasePos;

    /// <summary>The patches, in their order along the word.</summary>
    public ObjectDrag?[] items = [];

    public int countRound;

    /// <summary>The patch that is held, or -1.</summary>
    public int currItemIndex = -1;

    /// <summary>The letters of the patches, in their right order.</summary>
    public string requiredText = "";

    public ProgressBar? progressBar;

    public override void Init()
    {
        objectWord = findWithNameDeep(wordsContainer);
        if (objectWord is null || patchProto is null)
        {
            Log.Error($"{Obj}: the game needs \"{wordsContainer}\" to spell the words in, and a patch");
            return;
        }

        wordBasePos = objectWord.LocalPosition;
        objectWord.LocalPosition = Beside(-1);
        progressBar = findWithNameDeep("PROGRESS")?.Get<ProgressBar>();
        progressBar?.Init(words.Length, 0);
        items = new ObjectDrag?[mixCount];
    }

    public override void StartGame()
    {
        base.StartGame();
        PrepareRound();
    }

    /// <summary>Spells the next word that can be played off the screen to the left, and slides it in.</summary>
    public void PrepareRound()
    {
        if (objectWord is null || patchProto is null)
            return;

        clearObjectWord();
        objectWord.LocalPosition = Beside(-1);
        requiredText = "";

        // A word too short to jumble is passed over, so that the level can still be finished.
        int[]? chosen = null;
        while (countRound < words.Length && (chosen = getIndexes(words[countRound])) is null)
            countRound++;
        if (chosen is null)
        {
            Finish();
            return;
        }

        progressBar?.SetCount(countRound + 1);
        var patches = Spell(words[countRound], chosen);
        Log.Info($"before mix -> {getCurrText(patches)} vs {requiredText}");
        var mixed = mixItems(patches);
        Log.Info($"after mix -> {getCurrText(mixed)} vs {requiredText}");
        objectWord.TweenLocalPosition(wordBasePos, SlideTime, Ease.Linear, () => StartRound(mixed));
    }

    /// <summary>The word is in place: its patches can be dragged.</summary>
    public void StartRound(List<SceneObject> patches)
    {
        for (var i = 0; i < patches.Count; i++)
        {
            items[i] = patches[i].Add(new ObjectDrag
            {
                backForceOn = true,
                onTouchActionExternId = onItemTouch,
                onReleaseAction = onItemRelease,
                onBackAction = onItemBack,
            });
        }
        Log.Info($"items mix -> {getCurrText()} vs {requiredText}");
    }

    /// <summary>Slides the finished word out to the right; the next is spelled behind it.</summary>
    public void NextRound() => objectWord?.TweenLocalPosition(Beside(1), SlideTime, Ease.Linear, PrepareRound);

    /// <summary>The positions of the letters to put on patches: no spaces, no neighbours and no twins where the word allows.</summary>
    public int[]? getIndexes(string word)
    {
        // Too few letters besides the spaces would leave the search below without an end.
        if (2 * mixCount >= word.Length || word.Count(c => !FONT.isSpace(c)) < mixCount)
        {
            Log.Error($"WORD TOO SHORT! \"{word}\"");
            return null;
        }

        var chosen = Enumerable.Repeat(-1, mixCount).ToArray();
        for (var i = 0; i < chosen.Length; i++)
        {
            chosen[i] = getRandomIndex(word, chosen, 0);
            Log.Info($"index {i}: {chosen[i]}");
        }
        return chosen;
    }

    public int getRandomIndex(string word, int[] chosen, int count)
    {
        while (true)
        {
            var p = World.Random.Range(0, word.Length);
            count++;
            if (FONT.isSpace(word[p]))
                continue;
            var taken = chosen.Where(c => c >= 0);
            if (count < PickyDraws * word.Length ? taken.All(c => Math.Abs(c - p) >= 2 && word[c] != word[p]) : !taken.Contains(p))
                return p;
        }
    }

    public void clearObjectWord()
    {
        objectWord?.DestroyChildren();
        Array.Clear(items);
        currItemIndex = -1;
    }

    /// <summary>A letter in the game's font, at the origin.</summary>
    public SceneObject getFontChar(char c) =>
        FONT.getText(fontSize, fontMaterial?.Name ?? FONT.BASE, fontMaterial?.Texture?.Name ?? FONT.BASE, FONT.Align.CENTER,
            FONT.VAlign.MIDDLE, LetterPixelsSize, c.ToString());

    /// <summary>Puts the patches at one another's places so that their letters read as the jumble has them.</summary>
    public List<SceneObject> mixItems(List<SceneObject> patches)
    {
        var mixed = WordMixer.Mix(getCurrText(patches));
        Log.Info($"mixedStr = {mixed}");

        var places = patches.ConvertAll(patch => patch.Position);
        List<SceneObject> left = [.. patches];
        List<SceneObject> result = [];
        for (var i = 0; i < mixed.Length; i++)
        {
            var patch = left.Find(p => string.Equals(LetterOf(p), mixed[i].ToString(), StringComparison.OrdinalIgnoreCase));
            if (patch is null)
                continue;
            patch.Position = places[i];
            left.Remove(patch);
            result.Add(patch);
        }
        return result;
    }

    public string getCurrText() => string.Concat(items.Select(item => item is null ? "" : LetterOf(item.Obj)));

    public string getCurrText(List<SceneObject> patches) => string.Concat(patches.Select(LetterOf));

    public void onItemTouch(int id)
    {
        if (currItemIndex >= 0 || getItemIndex(id) is not (>= 0 and var index))
            return;

        currItemIndex = index;
        items[index]!.Obj.LocalPosition += new Vector3(0, 0, HeldLift);
        SetColliders(false, held: index);
        playAudio(onTouchItemAudio);
        Log.Info($"{index} touched");
    }

    public void onItemRelease(int id) => playAudio(onPlaceItemAudio);

    public void onItemBack(int id)
    {
        if (currItemIndex < 0 || items[currItemIndex]?.Obj.Id != id)
            return;

        currItemIndex = -1;
        SetColliders(true);
        if (!finished)
            checkFinish();
    }

    public int getItemIndex(int id) => Array.FindIndex(items, item => item?.Obj.Id == id);

    public void switchItems(int i, int j) => switchItems(i, j, false);

    /// <summary>Two patches swap their homes and their places in the word.</summary>
    public void switchItems(int i, int j, bool fast)
    {
        var (a, b) = (items[i]!, items[j]!);
        var (homeA, homeB) = (a.basePosition, b.basePosition);
        a.setBasePosition(homeB);
        b.setBasePosition(homeA);
        foreach (var patch in new[] { a, b })
        {
            if (fast)
                patch.Obj.LocalPosition = patch.basePosition;
            else if (!patch.isDrag)
                patch.goToBasePosition();
        }
        (items[i], items[j]) = (b, a);
    }

    public void checkFinish()
    {
        if (getCurrText() != requiredText)
            return;

        SetColliders(false);
        countRound++;
        SendMessage(onSuccessMessage);
        Cheer();
        if (countRound < words.Length)
        {
            NextRound();
            playAudio(onSuccessAudio);
        }
        else
        {
            Finish();
        }
    }

    public override void Update_This()
    {
        if (currItemIndex < 0 || items[currItemIndex] is not { } held)
            return;

        var x = held.Obj.LocalPosition.X;
        for (var n = 0; n < items.Length; n++)
        {
            if (n == currItemIndex || items[n] is not { } other || MathF.Abs(x - other.basePosition.X) >= 2f * fontDist / 3)
                continue;
            switchItems(currItemIndex, n);
            currItemIndex = n;
            Log.Info($"switch -> {getCurrText()} vs {requiredText}");
            return;
        }
    }

    private static string LetterOf(SceneObject patch) => patch.Get<ObjectInfo>()?.txt_rus ?? "";

    /// <summary>Lays the word out along the container; the chosen letters go on patches, which are returned in word order.</summary>
    private List<SceneObject> Spell(string word, int[] chosen)
    {
        List<SceneObject> patches = [];
        for (var p = 0; p < word.Length; p++)
        {
            if (FONT.isSpace(word[p]))
                continue;

            var letter = getFontChar(word[p]);
            var place = new Vector3((p - (word.Length - 1) / 2f) * fontDist, 0, LetterDepth);
            Place(letter, objectWord!, place);
            if (!chosen.Contains(p))
                continue;

            var patch = patchProto!.Copy(objectWord);
            (patch.LocalPosition, patch.ActiveSelf) = (place, true);
            Place(letter, patch, new Vector3(0, 0, OnPatchDepth));
            patch.Add(new ObjectInfo { txt_rus = word[p].ToString() });
            requiredText += word[p];
            patches.Add(patch);
        }
        return patches;
    }

    private static void Place(SceneObject obj, SceneObject parent, Vector3 at)
    {
        obj.SetParent(parent, keepWorldPlacement: false);
        obj.LocalPosition = at;
    }

    /// <summary>Switches the colliders of the patches; that of the held one stays on.</summary>
    private void SetColliders(bool enabled, int held = -1)
    {
        for (var i = 0; i < items.Length; i++)
            items[i]?.Obj.Collider?.Enabled = enabled || i == held;
    }

    private void Finish()
    {
        finished = true;
        GameWin();
    }

    private Vector3 Beside(int side) => wordBasePos + new Vector3(side * OffScreen, 0, 0);
}
