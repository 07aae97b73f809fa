namespace Cloudpeak.Server.Link;

/// <summary>
/// What the whole server reads in a second, over all its links: each link is held to its own limits, and this keeps a crowd of
/// links within them from taking more of the machine than it can give. A link that finds the second's budget spent reads on
/// in the next, as every other does; nothing is closed for it.
/// </summary>
sealed class TrafficBudget(LinkLimits limits)
{
    readonly Lock gate = new();
    long windowStart = limits.Clock.GetTimestamp();
    long bytes;
    long messages;
    long halfFrames;

    /// <summary>Adds what a link now keeps of a frame that has not arrived whole, less what it kept; answers the total.</summary>
    public long KeepHalfFrame(long change) => Interlocked.Add(ref halfFrames, change);

    public void Count(int count)
    {
        lock (gate)
        {
            Roll();
            messages += count;
        }
    }

    /// <summary>Adds what a link read, and answers how long it is to wait before it reads again.</summary>
    public TimeSpan Charge(int count)
    {
        lock (gate)
        {
            Roll();
            bytes += count;
            return bytes > limits.ServerBytesPerSecond || messages > limits.ServerMessagesPerSecond
                ? TimeSpan.FromSeconds(1) - limits.Clock.GetElapsedTime(windowStart)
                : TimeSpan.Zero;
        }
    }

    void Roll()
    {
        if (limits.Clock.GetElapsedTime(windowStart) >= TimeSpan.FromSeconds(1))
            (windowStart, bytes, messages) = (limits.Clock.GetTimestamp(), 0, 0);
    }
}
