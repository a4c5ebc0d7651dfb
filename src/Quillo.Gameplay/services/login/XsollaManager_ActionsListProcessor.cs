namespace Quillo.Gameplay;

/// <summary>
/// Work of several service calls, as named steps played in turn. A step is done when the manager announces its name; the
/// first error ends the chain. Only its subscriptions to the manager's events hold it until then.
/// </summary>
public sealed class XsollaManager_ActionsListProcessor
{
    private readonly XsollaManager manager;
    private readonly List<(string Name, Action Action)> actionsList;
    private readonly Action<LoginError?> onComplete;

    public XsollaManager_ActionsListProcessor(XsollaManager manager, List<(string Name, Action Action)> actionsList, Action<LoginError?> onComplete)
    {
        (this.manager, this.actionsList, this.onComplete) = (manager, actionsList, onComplete);
        manager.Subscribe(StepDone);
        PlayStep();
    }

    private void PlayStep()
    {
        if (actionsList.Count == 0)
        {
            Finish(null);
            return;
        }

        Log.Info($"Xp-Xp-Xp: PlayStep {actionsList[0].Name}");
        actionsList[0].Action();
    }

    private void StepDone(string name, LoginError? error)
    {
        var index = StepIndex(name);
        if (index < 0)
            return;
        Log.Info($"Xp-Xp-Xp: StepDone name={name} error={error?.ErrorMessage ?? "null"}");
        actionsList.RemoveAt(index);
        if (error is not null)
            Finish(error);
        else
            PlayStep();
    }

    private int StepIndex(string name) => actionsList.FindIndex(step => step.Name == name);

    private void Finish(LoginError? error)
    {
        manager.Unsubscribe(StepDone);
        onComplete(error);
    }
}
