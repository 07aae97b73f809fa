namespace Cloudpeak.Net.Runtime;

/// <summary>Shortcuts onto the shared timer, in whole milliseconds.</summary>
public static class EventSystem
{
    public static int AddEvent(int millisecondsTimeout, Action action) =>
        ThreadManager.Event.Add(null, (ulong)Math.Max(millisecondsTimeout, 0), new TimerEvent.CountedAction(action, 1, false));

    public static int AddEvent(int millisecondsTimeout, Action<object?> action, object? obj) =>
        AddEvent(millisecondsTimeout, () => action(obj));

    public static int AddEvent(int time, Func<object?, bool> action, object? obj) =>
        ThreadManager.Event.AddEvent("", time, () => action(obj));

    public static void RemoveEvent(int actionId) => ThreadManager.Event.RemoveEvent(actionId);
}
