namespace Cloudpeak.Net.Runtime;

/// <summary>
/// Timed events on a clock of their own, which follows the tick count in fixed steps. Events may be added and removed from
/// any thread; one thread at a time steps the timer. Float delays are seconds, int delays milliseconds.
/// </summary>
public sealed partial class TimerEvent
{
    const uint Second = 1000;

    readonly Lock gate = new();

    // Replaced whole on each change, so that a step scans it without a lock.
    volatile Event[] events = [];
    int eId = 1000;
    ulong time;
    uint frame, startTick, nextTick;

    public TimerEvent() => StartSecond(NetRuntime.TickCount);

    /// <summary>
    /// Told when an event is added or given a new interval, from whichever thread did it: a thread that rests until the
    /// next due time wakes to count again.
    /// </summary>
    internal Action? Changed { get; set; }

    public int AddEvent(float time, Action action, bool isAsync = false) => AddEvent(time, 1, _ => action(), null, isAsync);

    public int AddEvent(float time, Action<object?> action, object? obj, bool isAsync = false) =>
        AddEvent(time, 1, action, obj, isAsync);

    /// <summary>Fires <paramref name="invokeNum"/> times; -1 means without end.</summary>
    public int AddEvent(float time, int invokeNum, Action<object?> action, object? obj, bool isAsync = false) =>
        Add(null, ToMilliseconds(time), new CountedAction(() => action(obj), invokeNum, isAsync));

    /// <summary>Repeats while <paramref name="func"/> answers true.</summary>
    public int AddEvent(float time, Func<bool> func, bool isAsync = false) => AddEvent("", time, func, isAsync);

    public int AddEvent(float time, Func<object?, bool> func, object? obj, bool isAsync = false) =>
        AddEvent("", time, () => func(obj), isAsync);

    public int AddEvent(string name, float time, Func<bool> func, bool isAsync = false) =>
        Add(name, ToMilliseconds(time), new RepeatedFunction(func, isAsync));

    public int AddEvent(string name, int time, Func<bool> func, bool isAsync = false) =>
        Add(name, (ulong)Math.Max(time, 0), new RepeatedFunction(func, isAsync));

    public Event? GetEvent(int eventId) => Array.Find(events, e => e.eventId == eventId);

    public void RemoveEvent(int eventId) => GetEvent(eventId)?.isRemove = true;

    /// <summary>Gives an event a new interval, counted from now. A handler may do this to its own event.</summary>
    public void ResetTimeInterval(int eventID, ulong interval)
    {
        GetEvent(eventID)?.Reschedule(time, interval);
        Changed?.Invoke();
    }

    public void ResetEvents()
    {
        foreach (var e in events)
            e.action.IsCompleted = true;
    }

    public void Clear()
    {
        lock (gate)
        {
            foreach (var e in events)
                e.isRemove = true;
            events = [];
        }
    }

    public bool UpdateEventFixed(uint interval, bool sleep) => UpdateEventFixed(NetRuntime.TickCount, interval, sleep);

    /// <summary>Takes one step, and answers false when the clock had already caught up with <paramref name="tick"/>.</summary>
    public bool UpdateEventFixed(uint tick, uint interval, bool sleep)
    {
        uint stepsPerSecond = interval == 0 ? 0 : Second / interval;
        if (tick >= nextTick)
        {
            if (frame < stepsPerSecond)
                UpdateEvent((stepsPerSecond - frame) * interval);
            StartSecond(tick);
            return true;
        }

        if (frame < stepsPerSecond && tick - startTick >= interval * frame)
        {
            UpdateEvent(interval);
            frame++;
            return true;
        }

        UpdateEvent(0);
        if (sleep)
            Thread.Sleep(1);
        bool tickCountWrapped = nextTick - tick >= 2 * Second;
        if (tickCountWrapped)
            nextTick = tick;
        return false;
    }

    /// <summary>Advances the clock by <paramref name="interval"/> milliseconds and fires what is due.</summary>
    public void UpdateEvent(uint interval)
    {
        time += interval;
        foreach (var e in events)
        {
            if (e.isRemove)
                Drop(e);
            else if (time >= e.time)
                Fire(e);
        }
    }

    /// <summary>
    /// How long the stepping thread may rest without missing a due time or the turn of the second, passing over the event
    /// of the name given (one that runs at every step but has nothing to do until the thread is woken for it).
    /// </summary>
    internal int RestTime(uint longest, string? ignoring = null)
    {
        ulong rest = Math.Min(longest, nextTick - NetRuntime.TickCount);
        foreach (var e in events)
        {
            if (ignoring is null || e.name != ignoring)
                rest = Math.Min(rest, e.time > time ? e.time - time : 0);
        }
        return Math.Max((int)rest, 1);
    }

    internal int Add(string? name, ulong delay, EventAction action)
    {
        int id;
        lock (gate)
        {
            id = ++eId;
            events = [.. events, new Event(name, id, time + delay, delay, action)];
        }
        Changed?.Invoke();
        return id;
    }

    static ulong ToMilliseconds(float seconds) => (ulong)Math.Max(seconds * Second, 0);

    static void Fire(Event e)
    {
        try
        {
            e.action.Invoke(e);
        }
        catch (Exception error)
        {
            NDebug.LogError("计时器异常:" + error);
        }
    }

    void Drop(Event dropped)
    {
        lock (gate)
            events = Array.FindAll(events, e => e != dropped);
    }

    void StartSecond(uint tick) => (frame, startTick, nextTick) = (0, tick, (uint)Math.Min((ulong)tick + Second, uint.MaxValue));
}
