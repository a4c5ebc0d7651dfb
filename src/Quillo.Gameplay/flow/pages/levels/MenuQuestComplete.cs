namespace Quillo.Gameplay;

/// <summary>Celebrates a finished quest: its title, its stars, and an announcer who says both.</summary>
public class MenuQuestComplete : Menu
{
    private const float VoiceDelay = 1;

    public AudioClip? voiceComplete;
    public AudioClip? voiceResult;

    /// <summary>One for each quest, in the order of the catalogue.</summary>
    public AudioClip?[] voiceTitles = [];

    /// <summary>For one, two and three stars.</summary>
    public AudioClip?[] voiceStars = [];

    private RecordQuest? quest;
    private Action? onNextAction;
    private AudioSource? voiceSource;

    public void Init(RecordQuest? quest, Action? onCloseAction, Action? onNextAction)
    {
        SetOnKillAction(onCloseAction);
        (this.quest, this.onNextAction) = (quest, onNextAction);
        SetText(Obj, "txt-quest", quest?.txt_title);
        SetStars(Obj, ACCOUNT.GetQuestStars(quest));
    }

    public override void init() => voiceSource = findWithNameDeep("voiceSource")?.GetOrAdd<AudioSource>();

    public override void Go()
    {
        if (quest is null)
            return;
        var stars = ACCOUNT.GetQuestStars(quest);
        AudioClip?[] voices = [voiceComplete, voiceTitles.ElementAtOrDefault(LEVELS.GetQuestIndex(quest.id)), voiceResult, voiceStars.ElementAtOrDefault(stars - 1)];
        StartRoutine(Routine.Delayed(VoiceDelay, () => PlayAudioSet(voiceSource, voices)));
    }

    public override void onNext() => CloseThen(onNextAction);
}
