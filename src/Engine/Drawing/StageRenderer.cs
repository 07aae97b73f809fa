using SkiaSharp;
using static Cloudpeak.Engine.Drawing.SkiaPictures;

namespace Cloudpeak.Engine.Drawing;

/// <summary>Draws the stage for a host. This is the one place where Skia shows in the engine's interface.</summary>
public static class StageRenderer
{
    /// <summary>
    /// How far badges, glows and shadows may stick out of a row of a list and still keep it from being skipped.
    /// </summary>
    const float Overhang = 120;

    /// <summary>
    /// A change over less than this fraction of the frame (one in so many) is filled on the caller's thread alone, as waking the
    /// others would cost more than it saves.
    /// </summary>
    const long SharedShare = 8;

    /// <summary>A subtree that made fewer calls than this is walked each time: keeping its recording would save little.</summary>
    const int LeastKeptCalls = 16;

    static readonly SKColor Letterbox = new(0x10, 0x1A, 0x1E);
    static readonly SKPictureRecorder Recorder = new(), KeepRecorder = new();

    /// <summary>Makes the tree by which a recording finds the calls that touch a clip.</summary>
    internal static readonly IntPtr PlaceTree = NewPlaceTree();
    static readonly Damage Damage = new();

    /// <summary>What the calls of a whole frame that is not compared with the last may touch, by which its bands are cut.</summary>
    static readonly CallPixels WholeCalls = new();

    static Painter? painter;
    static long frames;
    static bool lifted;

    /// <summary>The pixels to a design unit of the last frame drawn; 0 before the first.</summary>
    internal static float Scale { get; private set; }

    /// <summary>Whether a subtree's recording is being kept, so that nothing inside keeps one of its own.</summary>
    static bool keeping;

    /// <summary>
    /// Whether the subtree being kept holds what its recording could not stand for in a later frame: what is drawn out of its
    /// place, or the node at which the frame splits to keep what lies beneath it.
    /// </summary>
    static bool keptUnfit;

    /// <summary>The nodes that the subtree being kept has drawn so far.</summary>
    static readonly List<Node> keptNodes = [];

    /// <summary>Whether the last frame drawn by its changes changed enough to be shared out among the bands.</summary>
    static bool lastShared = true;

    static StageRenderer() => StaticState.OnReset(() =>
    {
        Damage.Forget();
        hiddenCalls = -1;
        lastNoted = false;
    });

    /// <summary>
    /// How many calls of the last frame, drawn by its changes, lie under an opaque call that covers the whole stage, so that
    /// nothing drawn among them can be seen; -1 if there is no such call.
    /// </summary>
    static int hiddenCalls = -1;

    /// <summary>The pixels of the whole stage in the last frame drawn by its changes.</summary>
    static SKRectI stagePixels;

    /// <summary>Whether the last frame was drawn by its changes, onto the pixels that the next will be drawn on.</summary>
    static bool lastNoted;

    /// <summary>The number of the last frame drawn, by which a node tells whether what it noted of its drawing is fresh.</summary>
    internal static long LastFrame => frames;

    /// <summary>How long the last frame took to record, as a host that tells where its time went may ask.</summary>
    public static TimeSpan LastRecording { get; private set; }

    /// <summary>How long the last frame then waited for the rasters that were being made for it.</summary>
    public static TimeSpan LastAwaitingArt { get; private set; }

    /// <summary>How many rasters the last frame had painted alongside its recording, which it then waited for.</summary>
    public static int LastRastersPainted { get; private set; }

    /// <summary>How long the last frame then took to fill its pixels, on however many threads.</summary>
    public static TimeSpan LastFilling { get; private set; }

    /// <summary>
    /// How long the last frame shared out among threads waited, once the drawing thread's own bands were filled, for the
    /// others: long where the work fell unevenly, or a thread was kept from running.
    /// </summary>
    public static TimeSpan LastBandWait => Bands.LastWait;

    /// <summary>
    /// How many threads fill a frame at most, the drawing thread among them; one fills every frame on the drawing thread
    /// alone. Set before the first frame.
    /// </summary>
    public static int DrawingThreads
    {
        get => Bands.Threads;
        set => Bands.Threads = value;
    }

    /// <summary>
    /// Whether a change to how a node looks would not show: as it was last drawn, it and all inside it lay under an opaque
    /// picture over the whole stage, such as a screen of paper, in the last frame drawn by its changes.
    /// </summary>
    internal static bool Hides(Node node)
    {
        if (hiddenCalls < 0)
            return false;

        // A node that was passed over, as one outside its clip is, lies within the nearest ancestor that was not.
        for (Node? drawn = node; drawn is not null; drawn = drawn.Parent)
        {
            if (drawn.Drawn.Frame == frames)
                return drawn.Drawn.CallsAfter <= hiddenCalls;
        }
        return false;
    }

    /// <summary>
    /// How much of a change to how a node looks would show through the scrims that the last frame, drawn by its changes, laid
    /// over the whole stage after it and all inside it, as behind a reward: 1 where there were none. Wherever the change takes
    /// the node, it stays under them.
    /// </summary>
    internal static float SeenThroughScrims(Node node)
    {
        for (Node? drawn = node; drawn is not null; drawn = drawn.Parent)
        {
            if (drawn.Drawn.Frame == frames)
                return lastNoted && !lifted ? SeenFrom(drawn.Drawn.CallsAfter, stagePixels) : 1;
        }
        return 1;
    }

    /// <summary>
    /// Whether a move or fade of a node could not show, were the frame drawn: the last frame, drawn by its changes, passed over
    /// all inside an ancestor of it, as out of sight beyond the clip, clear or clipped away. Nothing inside an ancestor moves
    /// its box or its clip, so only a change to the ancestor or around it, which asks for a frame of its own, brings the node
    /// into sight; that frame draws it where it is by then.
    /// </summary>
    internal static bool PassesOver(Node node)
    {
        if (!lastNoted || node.Drawn.Frame == frames)
            return false;
        for (var drawn = node.Parent; drawn is not null; drawn = drawn.Parent)
        {
            if (drawn.Drawn.Frame == frames)
                return drawn.PassedOver == frames;
        }
        return false;
    }

    /// <summary>
    /// Whether a move or fade of a node could not show, were the frame drawn: the last frame, drawn by its changes, drew
    /// nothing of it, and it and all that it holds lie off the stage still, further out than drawing reaches beyond a box, as a
    /// gain rising over a part of the mountain scrolled away does. A move that brings any of it near asks for a frame.
    /// </summary>
    internal static bool LiesOffStage(Node node) => LiesOffStage(node, Overhang);

    /// <summary>
    /// Whether the last frame, drawn by its changes, drew nothing of a node, and the boxes of it and all that it holds lie
    /// further off the stage than <paramref name="margin"/>, in their own units.
    /// </summary>
    internal static bool LiesOffStage(Node node, float margin)
    {
        return DrewNothing(node) && !Reaches(node, Stage.Bounds, margin);
    }

    /// <summary>Whether the last frame, drawn by its changes, came to a node and it and all that it holds drew nothing.</summary>
    internal static bool DrewNothing(Node node)
    {
        var (frame, before, after) = node.Drawn;
        return lastNoted && frame == frames && Damage.Touched(before, after).IsEmpty;
    }

    /// <summary>Whether the box of a node or of anything active inside it, widened by a margin, overlaps an area of the world.</summary>
    static bool Reaches(Node node, Rect area, float margin)
    {
        var m = node.WorldMatrix;
        float scale = MathF.Max(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22));
        if (node.Bounds.Transform(m).Inflate(margin * scale).Overlaps(area))
            return true;
        foreach (var child in node.ChildSpan)
        {
            if (child.Active && Reaches(child, area, margin))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether pixels lay under an opaque call of the last frame, drawn by its changes, from the given call on: so that what
    /// an earlier call would draw there now cannot show, such as a figure under a panel. False after a whole frame.
    /// </summary>
    internal static bool CoveredFrom(int call, SKRectI pixels) => call >= 0 && Damage.CoveredFrom(call, pixels);

    /// <summary>
    /// How much of what pixels showed before a call of the last frame, drawn by its changes, still showed once it was done: less
    /// under each scrim laid over them after the call, 0 under an opaque call; 1 after a whole frame.
    /// </summary>
    internal static float SeenFrom(int call, SKRectI pixels) => call >= 0 ? Damage.SeenFrom(call, pixels) : 1;

    /// <summary>The pixels that calls of the last frame, drawn by its changes, may have touched, from one to another; none after a whole frame.</summary>
    internal static SKRectI Touched(int from, int to) => Damage.Touched(from, to);

    /// <summary>
    /// Draws a whole frame onto a CPU or GPU canvas. A large picture shows blurred until its raster is ready, which raises
    /// <see cref="Stage.NeedsRedraw"/>; with <paramref name="waitForArt"/>, as for a screenshot, the frame is final.
    /// </summary>
    public static void Draw(SKCanvas canvas, Viewport viewport, bool waitForArt = false)
    {
        // The next frame that is drawn by its changes may go to other pixels than these, so this one is not noted.
        Draw(canvas, viewport, waitForArt, whole: true, noted: false);
        hiddenCalls = -1;
    }

    /// <summary>
    /// Draws a frame onto pixels that keep what is drawn on them, as a window's own do. If they still hold the frame that
    /// this drew last (<paramref name="holdsLastFrame"/>), it draws only where the new frame differs from that one. Returns
    /// the rectangles of pixels that were drawn, none if nothing has changed.
    /// </summary>
    public static IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, Viewport viewport, bool holdsLastFrame) =>
        Draw(canvas, viewport, waitForArt: false, whole: !holdsLastFrame, noted: true);

    static List<SKRectI> Draw(SKCanvas canvas, Viewport viewport, bool waitForArt, bool whole, bool noted)
    {
        Stage.NeedsRedraw = false;
        Bands.LastWait = TimeSpan.Zero;
        lastNoted = noted;
        Scale = viewport.Scale;
        RasterCache.BeginFrame((long)viewport.Width * viewport.Height);
        long painted = RasterCache.MadeAlongside;
        frames++;
        lifted = false;

        // Recording is cheap; it is filling the pixels that costs, so that is done only where something has changed. A frame
        // that is likely to be shared out among the bands, as the last one was or a whole one is, keeps a tree of where its
        // calls lie, so that each band plays only the calls that touch it; a small change, played once, is not worth the tree.
        var cull = new SKRect(0, 0, viewport.Width, viewport.Height);
        var tree = whole || !noted || lastShared ? PlaceTree : IntPtr.Zero;
        BeginRecording(Recorder.Handle, ref cull, tree);
        if (noted)
            Beneath.Arm(Recorder, tree, cull);
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawStage(Recorder.RecordingCanvas, viewport, waitForArt, noted, cutsStrips: canvas.Surface?.Context is null);
        var frame = EndRecording(Recorder.Handle);
        long recorded = System.Diagnostics.Stopwatch.GetTimestamp();
        RasterCache.AwaitMade();
        long made = System.Diagnostics.Stopwatch.GetTimestamp();
        LastRecording = System.Diagnostics.Stopwatch.GetElapsedTime(started, recorded);
        LastAwaitingArt = System.Diagnostics.Stopwatch.GetElapsedTime(recorded, made);
        LastRastersPainted = (int)(RasterCache.MadeAlongside - painted);
        try
        {
            var size = new SKSizeI(viewport.Width, viewport.Height);
            if (!noted)
            {
                Damage.All(size);
                Fill(canvas, frame, Damage.Changed, shared: true, WholeCalls);
                return Damage.Rects;
            }

            var stage = viewport.ToPixels(Stage.Bounds);
            stagePixels = new SKRectI(
                Math.Max(0, (int)MathF.Ceiling(stage.Left)), Math.Max(0, (int)MathF.Ceiling(stage.Bottom)),
                Math.Min(viewport.Width, (int)MathF.Floor(stage.Right)), Math.Min(viewport.Height, (int)MathF.Floor(stage.Top)));
            hiddenCalls = lifted ? -1 : Damage.CallsCovered(stagePixels);
            Beneath.Prepare(Damage, size);
            Damage.Compare(size, everything: whole);
            lastShared = ChangedPixels() * SharedShare > (long)viewport.Width * viewport.Height;
            if (Damage.Rects.Count > 0)
                Fill(canvas, frame, Damage.Changed, shared: lastShared, Damage);
        }
        finally
        {
            LastFilling = System.Diagnostics.Stopwatch.GetElapsedTime(made);
            UnrefPicture(frame);
            Beneath.EndFrame();
            RasterCache.EndFrame();
        }
        return Damage.Rects;
    }

    static long ChangedPixels()
    {
        long pixels = 0;
        foreach (var rect in Damage.Rects)
            pixels += (long)rect.Width * rect.Height;
        return pixels;
    }

    /// <summary>
    /// Plays the frame within a region, shared out among threads if it is large and the canvas allows. A GPU clips to a
    /// region of several rectangles through a mask, which every call is then drawn through over the whole of the region's
    /// bounds; there the region is filled a rectangle at a time, each a plain clip that costs no more than its own pixels.
    /// </summary>
    static void Fill(SKCanvas canvas, IntPtr frame, SKRegion region, bool shared, IStripWork calls)
    {
        if (canvas.Context is null || region.IsRect)
        {
            FillWithin(canvas, frame, region, shared, calls);
            return;
        }
        using var rects = region.CreateRectIterator();
        using var one = new SKRegion();
        while (rects.Next(out var rect))
        {
            one.SetRect(rect);
            FillWithin(canvas, frame, one, shared, calls);
        }
    }

    static void FillWithin(SKCanvas canvas, IntPtr frame, SKRegion region, bool shared, IStripWork calls)
    {
        // Through the canvas itself, before the bands look for its pixels: a surface moves to new ones while a snapshot of the
        // old is held.
        if (!Beneath.Fill(canvas, region, shared))
        {
            Bands.Fill(canvas, frame, region, Letterbox, shared, calls);
            return;
        }
        if (shared && Bands.Play(canvas, frame, region, calls))
            return;
        canvas.Save();
        canvas.ClipRegion(region);
        DrawPicture(canvas.Handle, frame, IntPtr.Zero, IntPtr.Zero);
        canvas.Restore();
    }

    /// <param name="cutsStrips">Whether the frame is played into pixels in memory, where it may be shared out among bands.</param>
    static void DrawStage(SKCanvas canvas, Viewport viewport, bool waitForArt, bool noted, bool cutsStrips)
    {
        var whole = new Rect(0, 0, viewport.Width, viewport.Height);
        painter ??= new Painter(canvas, viewport.Matrix, whole);
        painter.Restart(canvas, viewport.Matrix, whole);
        painter.Damage = noted ? Damage : null;
        WholeCalls.Clear();
        painter.Reaches = noted ? null : WholeCalls;
        painter.WaitsForArt = waitForArt;
        painter.CutsStrips = cutsStrips;
        using (painter.Save())
        {
            painter.Clip(Stage.Bounds);
            Stage.Root.EnsurePlaced();
            new Pass(painter, viewport.Matrix, Final: waitForArt).DrawTree(Stage.Root, cull: false);
        }
    }

    /// <summary>The stage as a PNG file's bytes.</summary>
    public static byte[] Screenshot(Viewport viewport)
    {
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        Draw(surface.Canvas, viewport, waitForArt: true);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// One walk over the visible part of the tree. A frame drawn by its changes plays again the kept recording of a subtree in
    /// which nothing has changed, placed as it was (<paramref name="Fresh"/>: within one that has, nothing is played again).
    /// </summary>
    readonly record struct Pass(Painter Painter, Matrix3x2 WorldToPixels, bool Final, bool Fresh = false)
    {
        public void DrawTree(Node node, bool cull)
        {
            int first = Damage.Calls;
            var outer = Painter.BeginSlack();
            if (node.Alpha > 0)
            {
                var (space, local) = (Painter.Transform, node.LocalMatrix);
                using var scope = Painter.Push(local, node.Alpha);
                node.DrawnPlace = (frames, space, local, node.Alpha);
                if (node.KeepsBeneath && !Beneath.Split(Painter, node, diverted: keeping))
                    keptUnfit = true;
                if (node.TurnStep > 0)
                    Painter.TurnsInSteps(node.TurnStep, node.TurnPeriod);
                if (!cull || Painter.IsVisible(node.PlacedBounds.Inflate(Overhang)))
                    DrawOrPlay(node);
                else
                {
                    node.PassedOver = frames;
                    Painter.LoseSlack();
                }
            }
            else
                node.PassedOver = frames;
            if (node.KeepsBeneath || node.TurnStep > 0 || node.LiftedNodes is { Count: > 0 })
                Painter.LoseSlack();
            node.Drawn = (frames, first, Damage.Calls);
            var slack = Painter.EndSlack(outer);
            if (Painter.Damage is not null)
                node.DrawnSlack = (frames, node.PlacedBounds, slack);
            if (keeping)
                keptNodes.Add(node);
            if (node.LiftedNodes is { Count: > 0 } nodes)
                DrawLifted(nodes);
        }

        void DrawOrPlay(Node node)
        {
            // A whole frame draws what is, and leaves what was kept as it was.
            if (Painter.Damage is null)
            {
                DrawInOwnSpace(node);
                return;
            }

            bool changed = node.LooksChanged || node.HoldsChange;
            var place = new KeptDrawing.Place(Painter.EntryState, node.PlacedBounds, Stage.UnownedChanges);
            if (!Fresh && !changed && node.Kept is { } kept && kept.Fits(place))
            {
                Painter.LoseSlack();
                kept.PlayedIn(frames, Damage.Calls);
                Painter.Play(kept);
                Damage.Add(kept.Calls);
                return;
            }

            bool fresh = Fresh || node.LooksChanged;
            (node.LooksChanged, node.HoldsChange, node.Kept) = (false, false, null);
            int start = Damage.Calls;
            if (!fresh && !changed && !keeping && node.DrawnCalls >= LeastKeptCalls)
                Keep(node, place, start);
            else
                (this with { Fresh = fresh }).DrawInOwnSpace(node);
            node.DrawnCalls = Damage.Calls - start;
        }

        /// <summary>Draws a subtree that has not changed since the last frame through a recording of its own, and keeps that.</summary>
        void Keep(Node node, in KeptDrawing.Place place, int start)
        {
            var clip = Painter.PixelClip;
            var canvas = KeepRecorder.BeginRecording(new SKRect(
                MathF.Floor(clip.Left), MathF.Floor(clip.Bottom), MathF.Ceiling(clip.Right), MathF.Ceiling(clip.Top)), useRTree: true);
            var diversion = Painter.Divert(canvas);
            (keeping, keptUnfit) = (true, false);
            keptNodes.Clear();
            keptNodes.Add(node);
            RasterCache.BeginNoting();
            Raster[] rasters;
            try
            {
                DrawInOwnSpace(node);
            }
            finally
            {
                Painter.EndDiversion(diversion);
                keeping = false;
                rasters = RasterCache.EndNoting();
            }
            var kept = new KeptDrawing(KeepRecorder.EndRecording(), Damage.CallsFrom(start), place, [.. keptNodes], rasters, frames, start);
            keptNodes.Clear();
            Painter.Play(kept);
            if (keptUnfit || !kept.IsSound)
                kept.Dispose();
            else
                node.Kept = kept;
        }

        void DrawInOwnSpace(Node node)
        {
            var bounds = node.PlacedBounds;
            Painter.Grey |= node.Grey;
            NoticeScaling(node);
            if (node.Parent is ScrollView)
            {
                // What it draws then moves only as its origin rounds onto the next pixel.
                Painter.SnapOrigin();
                Painter.LoseSlack();
            }
            if (node.Mask is not null)
                Painter.BeginLayer(bounds);
            else if (node.Clips)
                Painter.Clip(bounds, node.ClipRadius);
            if (Painter.PixelClip.IsEmpty)
            {
                node.PassedOver = frames;
                Painter.LoseSlack();
                return;
            }

            node.Arrange();
            Callbacks.Run(static call => call.node.DrawSelf(call.Painter), (node, Painter));
            foreach (var child in node.ChildSpan)
            {
                if (!child.Active)
                    continue;
                if (!child.IsLifted)
                    DrawTree(child, cull: node is Flow && !child.Floating);
                else
                {
                    keptUnfit = true;
                    Painter.LoseSlack();
                }
            }
            if (node.Mask is { } mask)
                Painter.KeepWithin(mask, bounds);
        }

        /// <summary>
        /// While a node's scale changes it is drawn from shared rasters, and once more, sharply, when it has settled.
        /// </summary>
        void NoticeScaling(Node node)
        {
            var scale = node.Scale * node.PressScale;
            if (!Final && scale != node.DrawnScale)
            {
                // Drawn once more, sharply, when it has settled.
                Painter.Smooth = true;
                node.NoteChange();
                Stage.RequestSlowRedraw();
            }
            node.DrawnScale = scale;
        }

        void DrawLifted(List<Node> nodes)
        {
            // A lifted node is drawn away from its subtree, so its ancestors' changes may show above any cover.
            (lifted, keptUnfit) = (true, true);
            foreach (var node in nodes)
            {
                if (node is not { ActiveInHierarchy: true, IsLifted: true, Parent: { } parent })
                    continue;
                using var scope = Painter.Save();
                node.EnsurePlaced();
                Painter.Transform = parent.WorldMatrix * WorldToPixels;
                Painter.Alpha = 1;
                DrawTree(node, cull: false);
            }
        }
    }
}
