namespace Cloudpeak.Engine.Scene;

/// <summary>Calls into the game so that an exception is logged and the frame goes on.</summary>
public static class Callbacks
{
    public static void Run(Action? callback)
    {
        if (callback is not null)
            Run(static action => action(), callback);
    }

    public static void Run<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
