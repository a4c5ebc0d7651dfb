/*
 * Keeps one copy of a template on show and remembers its name and age. Each change goes through
 * updateState, which sets the age back to 0, so repeating a message gives its state the full
 * stateDuration again.
 */
namespace Quillo.Gameplay;

/// <summary>Shows a resting template, and on a message another one for a while.</summary>
public class ObjectStates : ObjBase
{
    public string? baseStateName;
    public string[] stateNames = [];

    /// <summary>The message that switches to each of the states.</summary>
    public string[] stateSwitchMessages = [];

    public float stateDuration = 1;

    private float dTime;

    public SceneObject? state { get; private set; }

    public string? currentStateName { get; private set; }

    public void updateState(string? stateName)
    {
        Delete(state);
        (state, currentStateName, dTime) = (Obj.Instantiate(stateName), stateName, 0);
    }

    public override void CatchMessage(string message)
    {
        // The arrays pair up by index, and the last of equal messages wins. An unknown message
        // gives index -1, hence null, and changes nothing.
        if (stateNames.ElementAtOrDefault(Array.LastIndexOf(stateSwitchMessages, message)) is { } stateName)
            updateState(stateName);
    }

    protected override void OnFirstFrame()
    {
        Delete(Obj.Placeholder());
        updateState(baseStateName);
    }

    protected override void OnFrame()
    {
        dTime += DeltaTime;
        if (currentStateName != baseStateName && dTime >= stateDuration)
            updateState(baseStateName);
    }
}
