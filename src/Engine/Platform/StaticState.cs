namespace Cloudpeak.Engine.Platform;

/// <summary>Knows how to reset every mutable static, so that one process can run one fresh game after another.</summary>
public static class StaticState
{
    static readonly List<Action> resets = [], stops = [];

    /// <summary>Registers a reset for good. Call it once, from the static constructor of the class that has the state.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    /// <summary>
    /// Registers for good how to end work on another thread, which must be over before anything that it reads is reset.
    /// </summary>
    public static void BeforeReset(Action stop)
    {
        lock (resets)
            stops.Add(stop);
    }

    /// <summary>Runs the resets, newest first. <see cref="Host"/> keeps its services.</summary>
    public static void Reset()
    {
        Action[] known;
        lock (resets)
            known = [.. resets, .. stops];

        for (int i = known.Length - 1; i >= 0; i--)
            known[i]();
    }
}
