/*
 * Init stores the quest and the callback and fills the cell, so it must run before Go, which stays
 * silent without a quest. The separate init wires the button to onOpen, which hands the stored
 * callback to CloseThen.
 */
namespace Quillo.Gameplay;

/// <summary>Announces the next quest with its medal, and opens it.</summary>
public class MenuQuestAvailable : Menu
{
    private const float VoiceDelay = 1;

    public AudioClip? voiceIntro;

    /// <summary>One for each quest, in the order of the catalogue.</summary>
    public AudioClip?[] voiceTitles = [];

    private RecordQuest? quest;
    private Action? onOpenAction;

    public void Init(RecordQuest? quest, Action? onOpenAction)
    {
        (this.quest, this.onOpenAction) = (quest, onOpenAction);
        var cell = findWithNameDeep("CELL-QUEST");
        SetPicture(cell, "pic", quest is null ? null : $"{quest.pic}.png");
        SetText(cell, "txt-title", quest?.txt_title);
    }

    public override void init() => attachTapAction("button-open", onOpen);

    public override void Go()
    {
        if (quest is null)
            return;
        var source = findWithNameDeep("voiceSource")?.GetOrAdd<AudioSource>();
        // ElementAtOrDefault gives null when the quest's index has no clip, so a short voiceTitles
        // does not throw here.
        AudioClip?[] voices = [voiceIntro, voiceTitles.ElementAtOrDefault(LEVELS.GetQuestIndex(quest.id))];
        StartRoutine(Routine.Delayed(VoiceDelay, () => PlayAudioSet(source, voices)));
    }

    public void onOpen() => CloseThen(onOpenAction);
}
