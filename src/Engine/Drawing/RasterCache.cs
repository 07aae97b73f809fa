using System.Collections.Concurrent;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Keeps rasters within a budget, dropping those unused for longest. It holds nothing of a game, so it outlives a reset.
/// </summary>
static class RasterCache
{
    public const long DefaultBudget = 128 << 20;


    /// <summary>Above this a picture could take longer than a frame to rasterise.</summary>
    const long BackgroundPixels = 160_000;

    const float PreviewScale = 0.25f;

    /// <summary>
    /// How many pictures are rasterised in the background at once. A screen that opens on many large pictures would otherwise
    /// hold the pixels and layers of all of them at the same moment, on top of the budget.
    /// </summary>
    const int MostInBackground = 2;

    static readonly HashSet<Raster> All = [];
    static readonly ConcurrentQueue<(Artwork Source, RasterSize Size, Task<Raster> Work)> Finished = new();
    static readonly Queue<(Artwork Source, RasterSize Size)> Waiting = new();
    static readonly Dictionary<(Artwork Source, RasterSize Size), Task<Raster>> Ahead = [];
    static readonly ConcurrentQueue<(Artwork Source, RasterSize Size)> AheadDone = new();
    static readonly List<Raster> Alongside = [];
    static readonly List<Task> WorkAlongside = [];
    static readonly List<Raster> Noted = [];
    static bool recording, noting;
    static int inBackground;
    static long backgroundBytes;

    /// <summary>The bytes of the large pictures begun in this frame that what other screens left has not yet made way for.</summary>
    static long roomOwed;
    static long frame, frameBytes = DefaultBudget;

    /// <summary>The most that the rasters may take, whatever the size of the frame.</summary>
    public static long Budget { get; set; } = DefaultBudget;

    /// <summary>
    /// How many frames' worth of pixels the cache keeps at most, if a host sets it (0: as many as the budget holds). A screen
    /// draws from a few frames' worth, and the rest is for the screens that the player goes back to, so a small window need
    /// not hold what a large one would.
    /// </summary>
    public static long FramesKept { get; set; }

    /// <summary>The most that the rasters may take for frames of the size drawn last.</summary>
    public static long FrameBudget => FramesKept > 0 ? Math.Min(Budget, frameBytes * FramesKept) : Budget;

    /// <summary>How many bytes of rasters have been dropped in all, which the heap that held them may give back.</summary>
    public static long Dropped { get; private set; }

    public static long Bytes { get; private set; }

    /// <summary>
    /// The bytes of the rasters being made in the background now. Their pixels are taken as the work starts, so the budget
    /// counts them as kept already: the rasters that a screen left make way for them then, not only once they land.
    /// </summary>
    public static long BackgroundBytes => backgroundBytes;

    /// <summary>How many pictures are being rasterised in the background now.</summary>
    public static int InBackground => inBackground;

    /// <summary>How many rasters have been made in all.</summary>
    public static long Made { get; private set; }

    /// <summary>How many rasters have been started ahead of the frames that ask for them (<see cref="MakeAhead"/>).</summary>
    public static long MadeAhead { get; private set; }

    /// <summary>How many rasters have been painted alongside the frames that asked for them.</summary>
    public static long MadeAlongside { get; private set; }

    /// <summary>Whether a frame's rasters are painted alongside it rather than one after another as it asks for them.</summary>
    internal static bool PaintsAlongside { get; set; } = true;

    /// <summary>The frame being drawn, counted from the first.</summary>
    public static long Frame => frame;

    /// <summary>Starts a frame of so many pixels.</summary>
    public static void BeginFrame(long pixels)
    {
        AwaitMade();
        recording = true;
        frame++;
        frameBytes = pixels * 4;
        while (Finished.TryDequeue(out var done))
        {
            inBackground--;
            backgroundBytes -= done.Source.BytesAt(done.Size);
            // After a failure the flag stays up, so that the preview is kept rather than the work tried every frame.
            if (done.Work.Exception is { } failure)
                Log.Exception(failure);
            else
                Keep(done.Work.Result).Source.IsBeingRasterised = false;
        }
        while (inBackground < MostInBackground && Waiting.TryDequeue(out var next))
            StartInBackground(next.Source, next.Size);
        // A raster that a frame has waited for already may have been asked for again since.
        while (AheadDone.TryDequeue(out var done))
        {
            if (Ahead.TryGetValue(done, out var work) && work.IsCompleted && Ahead.Remove(done))
                LandAhead(done.Source, work, done.Size);
        }
    }

    /// <summary>
    /// Starts making a raster on another thread that a frame is about to ask for, unless it is there or on its way; a frame
    /// that asks for it before it lands waits for it, so it looks the same whenever it comes. Only for an artwork whose
    /// painting does not depend on the main thread.
    /// </summary>
    /// <param name="after">Work to make it after, as one of a series that should not take many threads at once.</param>
    public static Task<Raster>? MakeAhead(Artwork artwork, RasterSize size, Task? after = null)
    {
        if (artwork.Rasters.Any(raster => raster.Size == size) || Ahead.ContainsKey((artwork, size)))
            return null;
        backgroundBytes += artwork.BytesAt(size);
        MakeRoomFor(artwork.BytesAt(size));
        MadeAhead++;
        var work = after is null ? Task.Run(() => artwork.Rasterise(size))
            : after.ContinueWith(_ => artwork.Rasterise(size), TaskScheduler.Default);
        Ahead[(artwork, size)] = work;
        work.ContinueWith(_ => AheadDone.Enqueue((artwork, size)), TaskScheduler.Default);
        return work;
    }

    /// <summary>Keeps a raster made ahead, or logs why it could not be made; null then.</summary>
    static Raster? LandAhead(Artwork artwork, Task<Raster> work, RasterSize size)
    {
        backgroundBytes -= artwork.BytesAt(size);
        try
        {
            return Keep(work.GetAwaiter().GetResult());
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    public static void EndFrame()
    {
        AwaitMade();
        MakeRoom(frame);
        roomOwed = 0;
        KeepToBudget(frame);
    }

    /// <summary>
    /// Before a picture larger than the frame is painted, a screen's backdrop or map, what other screens left makes way for
    /// as much as it takes, whatever the budget: otherwise the process holds the last screen's pictures and the new one at the
    /// same moment, and its memory peaks by that much at every such screen that opens. What the frame before drew may still
    /// be asked for in this one, so it makes way only at the frame's end.
    /// </summary>
    static void MakeRoomFor(long bytes)
    {
        if (bytes < frameBytes)
            return;
        roomOwed += bytes;
        MakeRoom(frame - 1);
    }

    /// <summary>Drops the rasters unused for longest, of those last used before a frame, for the room still owed.</summary>
    static void MakeRoom(long usedBefore)
    {
        if (roomOwed <= 0)
            return;
        foreach (var raster in Idle(usedBefore))
        {
            roomOwed -= raster.Bytes + raster.FilteredBytes;
            Drop(raster);
            if (roomOwed <= 0)
                return;
        }
    }

    /// <summary>
    /// Once the frame is recorded, before it is played: waits for the rasters that it asked for to be painted alongside it.
    /// </summary>
    public static void AwaitMade()
    {
        recording = false;
        foreach (var raster in Alongside)
            raster.WaitMade();
        Alongside.Clear();
        foreach (var work in WorkAlongside)
        {
            try
            {
                work.GetAwaiter().GetResult();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        WorkAlongside.Clear();
    }

    /// <summary>Whether a frame is being recorded whose rasters are painted alongside it, as other work on its pixels may be.</summary>
    internal static bool PaintsAlongsideNow => recording && PaintsAlongside;

    /// <summary>Has the frame being recorded wait, before it is played, for work alongside it on pixels that it draws.</summary>
    internal static void AwaitBeforePlaying(Task work) => WorkAlongside.Add(work);

    /// <summary>
    /// Drops the rasters unused for longest, of those last used before a frame, until the budget holds them with room to
    /// spare, which spares the next frames from sorting again.
    /// </summary>
    static void KeepToBudget(long usedBefore)
    {
        long budget = FrameBudget;
        if (Bytes + backgroundBytes <= budget)
            return;

        foreach (var raster in Idle(usedBefore))
        {
            if (Bytes + backgroundBytes <= budget / 8 * 7)
                break;
            Drop(raster);
        }
    }

    /// <summary>The rasters last used before a frame, unused for longest first.</summary>
    static Raster[] Idle(long usedBefore) =>
        All.Where(raster => raster.LastUsedFrame < usedBefore).OrderBy(raster => raster.LastUsedFrame).ToArray();

    /// <summary>
    /// The raster of that size. Unless told to wait, a large one is started in the background and another stands in. Drawn
    /// into the frame being recorded (<paramref name="recorded"/>), one that can be painted on another thread is, alongside
    /// the others that the frame lacks, and the frame waits for them all before it is played (<see cref="AwaitMade"/>): a
    /// screen that opens on many pictures then takes about as long as the longest, not as all of them one after another.
    /// </summary>
    public static Raster Get(Artwork artwork, RasterSize size, bool wait = true, bool recorded = false)
    {
        var raster = Find(artwork, size, wait, recorded);
        if (recorded && noting)
            Noted.Add(raster);
        return raster;
    }

    /// <summary>
    /// The raster of that size, for an artwork that another is painted from alongside the frame being recorded: one that it
    /// lacks is painted alongside too, and the other waits for it there. It is not noted as drawn by the recording.
    /// </summary>
    internal static Raster GetAlongside(Artwork artwork, RasterSize size) => Find(artwork, size, wait: true, recorded: true);

    /// <summary>
    /// Starts noting the rasters that the calls being recorded draw, for a recording that later frames play again in place of
    /// those calls (<see cref="UsedAgain"/>).
    /// </summary>
    public static void BeginNoting()
    {
        Noted.Clear();
        noting = true;
    }

    /// <summary>The rasters drawn since <see cref="BeginNoting"/>, each once.</summary>
    public static Raster[] EndNoting()
    {
        noting = false;
        var noted = Noted.Distinct().ToArray();
        Noted.Clear();
        return noted;
    }

    /// <summary>
    /// Counts rasters as drawn in this frame, which a recording of an earlier one has drawn again: a screen that stands still is
    /// played from its recording, and the pictures it shows are still in use, not the first to make way for a new one.
    /// </summary>
    public static void UsedAgain(Raster[] rasters)
    {
        foreach (var raster in rasters)
            Use(raster);
        if (noting)
            Noted.AddRange(rasters);
    }

    static Raster Find(Artwork artwork, RasterSize size, bool wait, bool recorded)
    {
        foreach (var raster in artwork.Rasters)
        {
            if (raster.Size == size)
                return Use(raster);
        }
        if (Ahead.Remove((artwork, size), out var ahead) && LandAhead(artwork, ahead, size) is { } made)
            return made;
        if (wait || !artwork.PaintsInBackground || size.Pixels <= BackgroundPixels)
        {
            MakeRoomFor(artwork.BytesAt(size));
            if (!recorded || !recording || !PaintsAlongside || !artwork.PaintsOffThread)
                return Keep(artwork.Rasterise(size));
            var alongside = Keep(artwork.RasteriseAlongside(size));
            Alongside.Add(alongside);
            MadeAlongside++;
            return alongside;
        }

        // Making room for the work may have let go of rasters of this very artwork: what stands in is chosen of those left.
        RasteriseInBackground(artwork, size);
        return Largest(artwork) is { } largest
            ? Use(largest)
            : Keep(artwork.Rasterise(RasterSize.Of(size.Vector, new Vector2(PreviewScale))));
    }

    /// <summary>The largest raster kept of an artwork, the first of those alike.</summary>
    static Raster? Largest(Artwork artwork)
    {
        Raster? largest = null;
        foreach (var raster in artwork.Rasters)
        {
            if (largest is null || raster.Bytes > largest.Bytes)
                largest = raster;
        }
        return largest;
    }

    /// <summary>Frees the rasters of an artwork that will not be drawn again.</summary>
    public static void Release(Artwork? artwork)
    {
        while (artwork?.Rasters is [.., var last])
            Drop(last);
    }

    static void RasteriseInBackground(Artwork artwork, RasterSize size)
    {
        if (artwork.IsBeingRasterised)
            return;
        artwork.IsBeingRasterised = true;
        if (inBackground < MostInBackground)
            StartInBackground(artwork, size);
        else
            Waiting.Enqueue((artwork, size));
    }

    static void StartInBackground(Artwork artwork, RasterSize size)
    {
        inBackground++;
        backgroundBytes += artwork.BytesAt(size);
        MakeRoomFor(artwork.BytesAt(size));
        Task.Run(() => artwork.Rasterise(size)).ContinueWith(work =>
        {
            Finished.Enqueue((artwork, size, work));
            Stage.RequestRedraw();
        }, TaskScheduler.Default);
    }

    static Raster Use(Raster raster)
    {
        raster.LastUsedFrame = frame;
        return raster;
    }

    /// <summary>
    /// Keeps a new raster. A screen that opens makes many in its first frame, so what the screens before left makes way
    /// for them at once, not only at the frame's end: of it, only what was drawn in neither this frame nor the last, which
    /// the rest of this one is least likely to ask for.
    /// </summary>
    static Raster Keep(Raster raster)
    {
        All.Add(raster);
        raster.Source.Rasters.Add(raster);
        Bytes += raster.Bytes;
        Made++;
        Use(raster);
        KeepToBudget(frame - 1);
        return raster;
    }

    /// <summary>Counts memory that a raster took or gave back after it was kept.</summary>
    public static void Grew(long bytes) => Bytes += bytes;

    static void Drop(Raster raster)
    {
        All.Remove(raster);
        raster.Source.Rasters.Remove(raster);
        Bytes -= raster.Bytes + raster.FilteredBytes;
        Dropped += raster.Bytes + raster.FilteredBytes;
        raster.Dispose();
        if (raster.Source.IsAlphaOnly)
            ColouredCoverage.ForgetDropped();
    }
}
