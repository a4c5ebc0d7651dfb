namespace Quillo.Gameplay;

/// <summary>
/// What the two games of a picture cut into pieces share: the finger that shows how to drag at the start, and the end,
/// where the pieces fade into the whole picture and the level is won, at once or from a finish button.
/// </summary>
public abstract class PicturePuzzle : Game
{
    /// <summary>A piece is on a place when it is no further than this from it, along x and along y.</summary>
    public const float PlaceTolerance = 10;

    private const string HelperTemplate = "HELP-PUZZLE";

    public AudioClip? audioTap;
    public AudioClip? audioRelease;
    public AudioClip? audioPuzzleComplete;

    /// <summary>A frame that every piece gets a copy of.</summary>
    public SceneObject? puzzleBorder;

    public string itemsContainer = "PUZZLE";

    /// <summary>The whole picture, hidden until the pieces make it.</summary>
    public string? resultPictureName;

    /// <summary>Seconds of the fades between the pieces and the whole picture.</summary>
    public float fadeTime = 1;

    private SceneObject? pic;
    private FinishButton? finishButton;
    private int starsPuzzle;
    private float timePuzzle = -1;

    /// <summary>The pieces make the picture.</summary>
    public bool finish { get; private set; }

    /// <summary>The finger is showing how to play, with a piece of the picture in hand.</summary>
    protected bool helperShowing { get; private set; }

    /// <summary>The pieces, in the order of their names.</summary>
    protected abstract IEnumerable<DragBehaviour> Pieces { get; }

    protected SceneObject? Container => findWithNameDeep(itemsContainer);

    public override void StartGame()
    {
        base.StartGame();
        startHelper();
    }

    /// <summary>Whether every piece's home is on its own place.</summary>
    public abstract bool isFinish();

    /// <summary>Whether <paramref name="a"/> is no further from <paramref name="b"/> than the tolerance, along x and along y.</summary>
    public static bool IsOnPlace(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= PlaceTolerance && MathF.Abs(a.Y - b.Y) <= PlaceTolerance;

    /// <summary>Hides the whole picture and the finish button until the pieces make the picture.</summary>
    protected void PreparePicture(SceneObject? buttonFinish)
    {
        finishButton = FinishButton.Prepare(buttonFinish, onTapFinish);
        pic = findWithNameDeep(resultPictureName);
        SetAlpha(pic, 0);
    }

    /// <summary>Copies the frame onto a piece, just in front of it.</summary>
    protected static void LayBorder(SceneObject piece, SceneObject border, bool instantiate)
    {
        var frame = instantiate ? border.Copy(piece) : border;
        frame.SetParent(piece, keepWorldPlacement: false);
        frame.LocalPosition = new Vector3(0, 0, -1);
        frame.ActiveSelf = true;
        RedrawSprite(frame);
    }

    /// <summary>The piece that the finger demonstrates, and the move in the world that it shows; null when there is none to show.</summary>
    protected abstract (SceneObject Piece, Vector3 Move)? FirstMove();

    /// <summary>Ends the game once the pieces make the picture, and tells whether they do.</summary>
    public bool checkFinish()
    {
        if (finish || !isFinish())
            return finish;

        Log.Info("-- finish --");
        EnableColliders(false);
        finish = true;
        FadeIntoPicture();
        SendMessage(onFinishMessage);
        GameWinPuzzle();
        return true;
    }

    /// <summary>The part of the picture that no piece shows, as a new piece on its place, or null where the pieces show it all.</summary>
    protected virtual SceneObject? MakeMissingPiece() => null;

    /// <summary>
    /// A piece on its place is the picture there, pixel for pixel. So the pieces stay as they are, and those still on their way
    /// go on home, while their frames fade out and what no piece shows fades in; then the whole picture takes their place. Fading
    /// the pieces out over the picture fading in would draw it twice, and half way let the well behind show through.
    /// </summary>
    private void FadeIntoPicture()
    {
        foreach (var piece in Pieces)
        {
            foreach (var part in piece.Obj.Children)
                part.TweenAlpha(0, fadeTime);
        }
        var missing = MakeMissingPiece();
        missing?.SetAlpha(0);
        missing?.TweenAlpha(1, fadeTime);
        After(fadeTime, () =>
        {
            missing?.Destroy();
            if (!finish)
                return;
            SetAlpha(pic, 1);
            foreach (var piece in Pieces)
                piece.Obj.SetAlpha(0);
        });
    }

    /// <summary>Takes a solved picture back apart into its pieces.</summary>
    protected void Unfinish()
    {
        if (!finish)
            return;
        foreach (var piece in Pieces)
            piece.Obj.StopTweens(withDescendants: true);
        Container?.TweenAlpha(1, fadeTime);
        pic?.TweenAlpha(0, fadeTime);
        finish = false;
    }

    protected void EnableColliders(bool enabled)
    {
        foreach (var piece in Pieces)
            piece.Obj.Collider?.Enabled = enabled;
    }

    private void startHelper()
    {
        var helper = PUBLIC.CreateFromTemplate(HelperTemplate, Obj);
        helper?.SetParent(Obj);
        if (helper?.Get<GamePuzzle_Helper>() is not { } hint || FirstMove() is not var (piece, move))
        {
            helper?.Destroy();
            return;
        }

        hint.Play(piece, endHelper, move);
        helperShowing = true;
        EnableColliders(false);
        foreach (var item in Pieces)
            item.freeze();
    }

    private void endHelper()
    {
        helperShowing = false;
        EnableColliders(true);
        foreach (var item in Pieces)
            item.unfreeze();
    }

    private void GameWinPuzzle()
    {
        if (finishButton is null)
        {
            GameWin();
            return;
        }

        started = false;
        timePuzzle = PlayTime;
        starsPuzzle = currStars();
        finishButton.Show();
        playAudio(audioPuzzleComplete);
    }

    private void onTapFinish(int id)
    {
        finishButton!.Hide();
        GameWin(starsPuzzle, timePuzzle);
    }
}
