namespace Cloudpeak.Framework;

/// <summary>The source of all chance in the rules. It starts from <see cref="Host.Seed"/>, so a game can be replayed.</summary>
public static class RandomManager
{
    static readonly Lock gate = new();
    static Random? shared;

    [ThreadStatic]
    static Random? forked;

    static RandomManager() => StaticState.OnReset(() => shared = null);

    /// <summary>
    /// A number from <paramref name="a"/> up to but not including <paramref name="b"/>; a when b is no greater.
    /// </summary>
    public static int Next(int a, int b)
    {
        b = Math.Max(a, b);
        if (forked is { } own)
            return own.Next(a, b);

        lock (gate)
            return (shared ??= new Random(Host.Seed)).Next(a, b);
    }

    /// <summary>True with these odds in a hundred.</summary>
    public static bool Chance(int percent) => Next(0, 100) < percent;

    /// <summary>
    /// Gives work for another thread a generator of its own, so that timing cannot change what either thread draws.
    /// </summary>
    public static Action Fork(Action work)
    {
        int seed = Next(0, int.MaxValue);
        return () =>
        {
            forked = new Random(seed);
            try
            {
                work();
            }
            finally
            {
                forked = null;
            }
        };
    }
}
