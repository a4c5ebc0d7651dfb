namespace Quillo.Gameplay;

/// <summary>For behaviours that can do nothing without a body.</summary>
internal static class BodyNeeds
{
    /// <summary>The object's body. If the scene gave it none, that is logged.</summary>
    public static Body? RequireBody(this Component behaviour)
    {
        if (behaviour.Obj.Body is null)
            Log.Error($"{behaviour} needs a Body");
        return behaviour.Obj.Body;
    }
}
