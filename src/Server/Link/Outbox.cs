namespace Cloudpeak.Server.Link;

/// <summary>
/// The answers of one batch of the <see cref="CallWorker"/>, held until what their calls wrote is on disk, so that no answer
/// promises what a crash could take back. While a batch runs, every frame that its thread sends waits here.
/// </summary>
sealed class Outbox
{
    [ThreadStatic]
    static Outbox? current;

    readonly List<(Connection Link, byte[] Frame)> held = [];
    readonly List<(Connection Link, long Bytes)> credits = [];

    /// <summary>The batch that runs on this thread, if any.</summary>
    public static Outbox? Current => current;

    /// <summary>Makes this the batch of the calling thread until the result is disposed.</summary>
    public Scope Open()
    {
        current = this;
        return new Scope();
    }

    public bool Hold(Connection link, byte[] frame)
    {
        held.Add((link, frame));
        return true;
    }

    /// <summary>Bytes of a link that count as handled once the batch's answers are queued.</summary>
    public void Credit(Connection link, long bytes)
    {
        if (bytes > 0)
            credits.Add((link, bytes));
    }

    /// <summary>Queues the answers on their links, in the order that they were made; then counts the calls as handled.</summary>
    public void Release()
    {
        foreach (var (link, frame) in held)
            link.Queue(frame);
        Settle();
    }

    /// <summary>
    /// Drops the answers of a batch that the database could not keep: closing those links, whose clients come back and ask
    /// again, is better than answers that promise what is not kept.
    /// </summary>
    public void Drop(string why)
    {
        foreach (var link in held.Select(answer => answer.Link).Distinct())
            link.CloseOnFault(why);
        Settle();
    }

    void Settle()
    {
        foreach (var (link, bytes) in credits)
            link.Credit(bytes);
        held.Clear();
        credits.Clear();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => current = null;
    }
}
