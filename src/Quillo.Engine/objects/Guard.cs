namespace Quillo.Engine;

/// <summary>Runs game code so that an exception is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action action) => Run(action, static action => action());

    public static void Run<T>(T target, Action<T> action) => Run(target, action, static (target, action) => action(target));

    public static void Run<T, TArgument>(T target, TArgument argument, Action<T, TArgument> action)
    {
        try
        {
            action(target, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target as Component);
        }
    }
}
