namespace Quillo.Gameplay;

/// <summary>The parental gate: a sum that a young child cannot work out, typed on digit keys, before what is for grown-ups.</summary>
public class MenuEnterCode : Menu
{
    private const string Template = "MENU-ENTER-CODE";
    private const float Distance = 3;

    public AudioClip? audioWrong;

    private readonly SceneObject?[] objNumbers = new SceneObject?[10];
    private Action? onCorrectAction;
    private ObjectText? txtQuestion;
    private ObjectText? txtEnter;
    private string strAnswer = "";
    private string strEnter = "";

    /// <summary>The page that asked for the gate. The gate lies before the camera, which outlives pages, so it goes with that page.</summary>
    private Game? askedBy;

    /// <summary>The gate in use, if it still exists.</summary>
    public static MenuEnterCode? menuEnter
    {
        get => World.Current.State<Live>().Gate.OrNull();
        private set => World.Current.State<Live>().Gate = value;
    }

    /// <summary>The sum that is asked, as it is shown.</summary>
    public string Question => $"{txtQuestion?.ShownText}";

    public string Answer => strAnswer;

    /// <summary>Opens the gate before the camera; <paramref name="onSuccess"/> runs once it has closed on the right sum.</summary>
    public static MenuEnterCode? EnterCode(Action? onSuccess, Action? onCancel = null, StringLocalized? title = null)
    {
        if (menuEnter is null && Camera.Main is { } camera)
            menuEnter = PUBLIC.GetMenu(Template, camera.Obj, Distance)?.Get<MenuEnterCode>();
        menuEnter?.Init(onSuccess, onCancel, title);
        menuEnter?.Activate();
        return menuEnter;
    }

    public void Init(Action? onCorrectAction, Action? onCancelAction, StringLocalized? title)
    {
        askedBy = Game.currGame;
        this.onCorrectAction = onCorrectAction;
        SetOnKillAction(onCancelAction);
        if (title is not null)
            SetText(Obj, "txt-title", title);
    }

    public override void init()
    {
        txtQuestion = findWithNameDeep("txt-question")?.Get<ObjectText>();
        txtEnter = findWithNameDeep("txt-enter")?.Get<ObjectText>();
        NewQuestion();
        for (var digit = 0; digit < objNumbers.Length; digit++)
        {
            var key = objNumbers[digit] = findWithNameDeep($"{digit}");
            key?.GetOrAdd<TouchObject>().onTapActionExternId = OnDigit;
            if (key is { Collider: null })
                key.Add<BoxCollider>();
        }
        attachTapAction(Obj, "OK", Check);
        attachTapAction(Obj, "BS", Erase);
    }

    /// <summary>A page that leaves while its gate is open takes the gate with it, and nothing that it asked for is done.</summary>
    public override void Update_This()
    {
        if (askedBy is null || !(askedBy.IsDestroyed || askedBy.IsClosing) || !IsWaitingForChoice)
            return;
        (onCorrectAction, askedBy) = (null, null);
        SetOnKillAction(null);
        Close();
    }

    private void NewQuestion()
    {
        var (a, b) = (World.Random.RangeInclusive(11, 99), World.Random.RangeInclusive(1, 9));
        strAnswer = $"{a + b}";
        strEnter = "";
        Show(txtQuestion, $"{a}+{b} =");
        ShowEntry();
    }

    private void ShowEntry() => Show(txtEnter, strEnter + new string('-', strAnswer.Length - strEnter.Length));

    private void OnDigit(int id)
    {
        var digit = Array.FindIndex(objNumbers, key => key?.Id == id);
        if (digit < 0 || !IsWaitingForChoice || strEnter.Length >= strAnswer.Length)
            return;
        strEnter += digit;
        ShowEntry();
    }

    private void Erase()
    {
        if (strEnter.Length == 0 || !IsWaitingForChoice)
            return;
        strEnter = strEnter[..^1];
        ShowEntry();
    }

    private void Check()
    {
        if (!IsWaitingForChoice)
            return;
        if (strEnter == strAnswer)
        {
            CloseThen(onCorrectAction);
            return;
        }
        playAudio(audioWrong);
        NewQuestion();
    }

    private static void Show(ObjectText? label, string text)
    {
        label?.setTextAll(text);
        label?.redraw();
    }

    private sealed class Live
    {
        public MenuEnterCode? Gate { get; set; }
    }
}
