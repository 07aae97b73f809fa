namespace Cloudpeak.Framework;

/// <summary>
/// The event bus, for the main thread. Listeners run last-registered first, and each is registered at most once for a kind.
/// What one throws is logged, like any engine callback's, and the others and the broadcaster go on.
/// </summary>
public static class EventCenter
{
    static readonly Listeners<Action> eventDic = new();
    static readonly Listeners<Action<object?[]>> eventDicWithParam = new();

    static EventCenter() => StaticState.OnReset(Clear);

    public static void Register(TheEventType type, Action listener) => eventDic.Add(type, listener);

    /// <summary>The listener reads its arguments with <see cref="Arguments.Arg{T}"/>.</summary>
    public static void Register(TheEventType type, Action<object?[]> listener) => eventDicWithParam.Add(type, listener);

    public static void Remove(TheEventType type, Action listener) => eventDic.Remove(type, listener);

    public static void Remove(TheEventType type, Action<object?[]> listener) => eventDicWithParam.Remove(type, listener);

    /// <summary>Calls the listeners that take no arguments, and only those.</summary>
    public static void Broadcast(TheEventType type) => eventDic.Call(type, 0, static (listener, _) => Callbacks.Run(listener));

    /// <summary>Calls the listeners that take arguments, and then those that take none.</summary>
    public static void Broadcast(TheEventType type, params object?[] param)
    {
        eventDicWithParam.Call(type, param, static (listener, args) => Callbacks.Run(listener, args));
        Broadcast(type);
    }

    /// <summary>How many listeners are registered, of every kind.</summary>
    public static int ListenerCount => eventDic.Count + eventDicWithParam.Count;

    public static void Clear()
    {
        eventDic.Clear();
        eventDicWithParam.Clear();
    }

    /// <summary>A change makes a new array, so a broadcast can walk the one that it started with.</summary>
    sealed class Listeners<TListener> where TListener : Delegate
    {
        readonly Dictionary<TheEventType, TListener[]> byType = [];

        public void Add(TheEventType type, TListener listener)
        {
            if (!Of(type).Contains(listener))
                byType[type] = [.. Of(type), listener];
        }

        public void Remove(TheEventType type, TListener listener) =>
            byType[type] = Array.FindAll(Of(type), other => !other.Equals(listener));

        public void Call<TArgs>(TheEventType type, TArgs args, Action<TListener, TArgs> call)
        {
            var atStart = Of(type);
            for (int i = atStart.Length - 1; i >= 0; i--)
            {
                // An earlier listener may have closed the panel of this one.
                var current = Of(type);
                if (current == atStart || current.Contains(atStart[i]))
                    call(atStart[i], args);
            }
        }

        public int Count => byType.Values.Sum(listeners => listeners.Length);

        public void Clear() => byType.Clear();

        TListener[] Of(TheEventType type) => byType.GetValueOrDefault(type, []);
    }
}
