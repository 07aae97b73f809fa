namespace Cloudpeak.Engine.Scene;

/// <summary>
/// The nodes of the screen laid out anew over the last moment, each with where it stood, so that what weighs its place over
/// the screen can ask where the screen may look otherwise since it last looked. What is older than a second, or more than a
/// frame's worth of a busy screen, is forgotten: a reader asking that far back is told that it may be anywhere.
/// </summary>
sealed class LayoutChanges
{
    /// <summary>How long a change is kept, in game seconds: longer than anything laid out anew takes to settle.</summary>
    const double KeptFor = 1;

    /// <summary>
    /// The most changes kept: a screen built anew lays out thousands of nodes, which is as good as all of it. Past so many in
    /// one frame, the rest of the frame's are forgotten as they come.
    /// </summary>
    const int MostKept = 512;

    readonly Queue<Change> kept = [];

    /// <summary>How many changes the present frame has made.</summary>
    int ofFrame;

    /// <summary>The version of the newest change forgotten, and the time at which it was made.</summary>
    long forgotten;
    double forgottenAt = double.NegativeInfinity;

    /// <summary>
    /// A node laid out anew at a version of the layout; where it stood then, if it was shown; and the node whose box holds all
    /// that may have moved with it, for an ancestor whose size is fixed does not move what lies outside it.
    /// </summary>
    readonly record struct Change(Node Node, Rect? Before, Node Holder, long Version, double Time)
    {
        /// <summary>
        /// Where the screen may look otherwise: nowhere if the node was not shown before nor is now; the node's box if it is
        /// where it was, for its content changed within it, as a label's text; else all that its holder holds.
        /// </summary>
        public Rect? Region
        {
            get
            {
                Rect? after = Node.ActiveInHierarchy ? Node.WorldBounds : null;
                if (Before is not { } before)
                    return after is null ? null : Within(after.Value);
                if (after == before)
                    return before;
                return after is { } now ? Within(before.Union(now)) : Within(before);
            }
        }

        Rect Within(Rect moved) => Holder.ActiveInHierarchy ? Holder.WorldBounds : moved;
    }

    /// <summary>Whether the next change is kept, so that where its node stood is worth reading.</summary>
    public bool Keeps => ofFrame < MostKept;

    public void Note(Node node, Rect? before, Node holder, long version, double time)
    {
        if (++ofFrame > MostKept)
        {
            kept.Clear();
            (forgotten, forgottenAt) = (version, time);
            return;
        }
        kept.Enqueue(new Change(node, before, holder, version, time));
        if (kept.Count > MostKept)
            Forget();
    }

    /// <summary>Starts a frame at <paramref name="now"/>, forgetting what is older than <see cref="KeptFor"/>.</summary>
    public void Age(double now)
    {
        ofFrame = 0;
        while (kept.TryPeek(out var oldest) && oldest.Time < now - KeptFor)
            Forget();
    }

    void Forget()
    {
        var change = kept.Dequeue();
        (forgotten, forgottenAt) = (change.Version, change.Time);
    }

    /// <summary>Where the screen may look otherwise since the layout was at a version; null if that is forgotten.</summary>
    public IEnumerable<Rect>? Since(long version)
    {
        if (version < forgotten)
            return null;
        return Regions(version);
    }

    IEnumerable<Rect> Regions(long version)
    {
        foreach (var change in kept)
        {
            if (change.Version > version && change.Region is { } region)
                yield return region;
        }
    }

    /// <summary>
    /// The version that the layout had at a time, of those kept; one that <see cref="Since"/> tells nothing of where a change
    /// made after that time is forgotten.
    /// </summary>
    public long VersionAt(double time, long now)
    {
        if (forgottenAt > time)
            return forgotten - 1;
        foreach (var change in kept)
        {
            if (change.Time > time)
                return change.Version - 1;
        }
        return now;
    }

    public void Clear()
    {
        kept.Clear();
        (forgotten, forgottenAt, ofFrame) = (0, double.NegativeInfinity, 0);
    }
}
