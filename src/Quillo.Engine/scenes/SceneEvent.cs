/*
 * Holds calls already resolved to component and method and makes them in order by reflection;
 * Retargeted copies them onto other components, leaving this event unchanged.
 */
using System.Reflection;

namespace Quillo.Engine;

/// <summary>Calls that a scene file has wired to a component, as "object.Method".</summary>
public sealed class SceneEvent
{
    private readonly Call[] calls;

    internal SceneEvent(Call[] calls) => this.calls = calls;

    public void Invoke()
    {
        foreach (var (target, method) in calls)
        {
            // Liveness is checked just before each call, since an earlier call may have ended a
            // later target.
            if (target.IsAlive())
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    internal SceneEvent Retargeted(Func<Component, Component> retarget) =>
        new(Array.ConvertAll(calls, call => call with { Target = retarget(call.Target) }));

    internal readonly record struct Call(Component Target, MethodInfo Method);
}
