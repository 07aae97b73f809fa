namespace Cloudpeak.Net.Runtime;

/// <summary>Owns the shared timer and steps it, on the thread "EventThread" or once per frame.</summary>
public static class ThreadManager
{
    static LoopThread? eventThread;
    static bool stepsEachFrame;

    public static TimerEvent Event { get; private set; } = NewEvent();

    public static Thread? MainThread => eventThread?.Thread;

    /// <summary>The length of a step in milliseconds.</summary>
    public static uint Interval { get; set; } = 1;

    /// <summary>Whether the event-thread mode has been chosen.</summary>
    public static bool IsRuning { get; private set; }

    /// <summary>Chooses the mode. The settings file is read a frame later, so at start-up this is always the thread.</summary>
    public static void Initialize()
    {
        Event = NewEvent();
        stepsEachFrame = Config.MainThreadTick;
        if (stepsEachFrame)
            return;
        Init();
        Start();
    }

    public static void Init() => IsRuning = true;

    public static void Start()
    {
        if (Config.MainThreadTick)
            return;
        Stop();
        eventThread = new LoopThread("EventThread", thread => Step(thread.Rest));
    }

    public static void Stop()
    {
        if (eventThread is not { } thread)
            return;
        eventThread = null;
        thread.RequestStop();
        thread.Join();
        Event.ResetEvents();
    }

    /// <summary>Makes the calling thread the one that steps the timer, for as long as the runtime runs.</summary>
    public static void Run()
    {
        Stop();
        Execute();
    }

    public static void Run(uint interval)
    {
        Stop();
        Event.UpdateEventFixed(interval, sleep: false);
    }

    public static void Execute()
    {
        while (IsRuning)
            Step(Thread.Sleep);
    }

    public static int Invoke(Func<bool> ptr, bool isAsync = false) => Event.AddEvent(0f, ptr, isAsync);

    public static int Invoke(Action ptr, bool isAsync = false) => Event.AddEvent(0f, ptr, isAsync);

    public static int Invoke(string name, Func<bool> ptr, bool isAsync = false) => Event.AddEvent(name, 0, ptr, isAsync);

    public static int Invoke(float time, Func<bool> ptr, bool isAsync = false) => Event.AddEvent(time, ptr, isAsync);

    public static int Invoke(string name, float time, Func<bool> ptr, bool isAsync = false) =>
        Event.AddEvent(name, time, ptr, isAsync);

    public static int Invoke(string name, int time, Func<bool> ptr, bool isAsync = false) =>
        Event.AddEvent(name, time, ptr, isAsync);

    internal static void OnFrame()
    {
        if (stepsEachFrame)
            Run(Interval);
    }

    internal static void Reset()
    {
        Stop();
        (Event, Interval, IsRuning, stepsEachFrame) = (NewEvent(), 1, false, false);
    }

    /// <summary>A timer whose thread, resting until its next due time, wakes for an event added or rescheduled meanwhile.</summary>
    static TimerEvent NewEvent() => new() { Changed = () => eventThread?.Wake() };

    static void Step(Action<int> rest)
    {
        try
        {
            if (!Event.UpdateEventFixed(Interval, sleep: false))
                rest(Event.RestTime(LoopThread.LongestRest));
        }
        catch (ThreadInterruptedException request)
        {
            NDebug.LogWarning("事件线程:" + request.Message);
        }
        catch (Exception error)
        {
            NDebug.LogError("事件线程异常:" + error);
        }
    }
}
