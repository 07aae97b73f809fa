namespace Cloudpeak.Engine.Scene;

/// <summary>The one scene tree and its clock. A host ticks it, feeds it input and draws it when it has changed.</summary>
public static class Stage
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float FixedStep = 0.02f;

    static MainThreadContext mainThread = new();
    static double fixedStepDebt;
    static volatile bool needsRedraw = true;
    static volatile bool onlySlowMotion;
    static bool ticking;

    static Stage() => StaticState.OnReset(Reset);

    /// <summary>The design space, which is world and screen space alike: origin at the centre, y up.</summary>
    public static Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(Width, Height));

    public static Node Root { get; private set; } = NewRoot();

    /// <summary>Game seconds since the start.</summary>
    public static double Time { get; private set; }

    /// <summary>Game seconds that the present frame covers.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Game seconds to a real second; 0 pauses.</summary>
    public static float TimeScale { get; set; } = 1;

    public static long FrameCount { get; private set; }

    /// <summary>
    /// Grows each time a node of the screen beneath what comes and goes is laid out anew: its size, margins or anchoring
    /// changed, its content changed size, or it or a child came, went or moved among its siblings; not a toast's or a notice's
    /// own (<see cref="Role.Notice"/>). What weighs its place over that screen, as a toast, need look again only once this has
    /// grown, where <see cref="LaidOutSince"/> meets it: motion, scrolling and fades leave it as it is.
    /// </summary>
    public static long LayoutVersion { get; private set; }

    static readonly LayoutChanges layoutChanges = new();

    /// <summary>
    /// Where the screen may look otherwise since the layout was at <paramref name="version"/>: a box for each node laid out
    /// anew, its own where its content changed within it, else that of the ancestor whose fixed size holds what moved with it.
    /// Null when that is too long ago to tell, so that it may be anywhere.
    /// </summary>
    public static IEnumerable<Rect>? LaidOutSince(long version) => layoutChanges.Since(version);

    /// <summary>
    /// The version that the layout had so many game seconds ago, to ask <see cref="LaidOutSince"/> what has changed since.
    /// </summary>
    public static long LayoutVersionAgo(double seconds) => layoutChanges.VersionAt(Time - seconds, LayoutVersion);

    /// <summary>
    /// Notes that a node is to be laid out anew, where it lies on the stage and not within what comes and goes; nothing that
    /// moves with it lies outside <paramref name="holder"/>. One that <paramref name="arrives"/> was not shown before.
    /// </summary>
    internal static void NoteLaidOut(Node node, Node holder, bool arrives = false)
    {
        // Where the node stood is read on the way up, without laying anything out, unless it was not shown.
        bool shown = !arrives && node.ActiveInHierarchy && layoutChanges.Keeps;
        var placed = shown ? node.LocalMatrix : default;
        var up = node;
        for (; up.Parent is not null; up = up.Parent)
        {
            if (up.Role == Role.Notice)
                return;
            if (shown)
                placed *= up.Parent.LocalMatrix;
        }
        if (up != Root)
            return;
        LayoutVersion++;
        layoutChanges.Note(node, shown ? node.PlacedBounds.Transform(placed) : null, holder, LayoutVersion, Time);
    }

    /// <summary>
    /// The frames whose ticks are over. A host draws each at its end if anything has changed, before it reads more input, so
    /// all that was on the stage by then has been shown.
    /// </summary>
    public static long FramesEnded => ticking ? FrameCount - 1 : FrameCount;

    /// <summary>
    /// The first frame that no longer showed something which stops the pointer, and had been drawn, after it went off the
    /// stage: a press that began on an earlier frame may have been aimed at it.
    /// </summary>
    internal static long BlockerGoneFrom { get; private set; }

    /// <summary>Whether anything visible has changed since the stage was last drawn.</summary>
    public static bool NeedsRedraw
    {
        get => needsRedraw;
        internal set => (needsRedraw, onlySlowMotion) = (value, false);
    }

    /// <summary>
    /// Whether all that has changed since the stage was last drawn is slow motion: nothing has moved or faded by more than a
    /// pixel or a shade, so a host may wait a few frames before drawing it, and draws it no less smoothly.
    /// </summary>
    public static bool RedrawCanWait => needsRedraw && onlySlowMotion;

    internal static Scheduler Scheduler { get; private set; } = new();

    /// <summary>Runs an action on the main thread at the start of the next tick. Safe from any thread.</summary>
    public static void Post(Action action) => mainThread.Post(action);

    /// <summary>
    /// Asks for a frame for a change that no node can tell of, such as a picture that has come from the background: anything
    /// may look otherwise, so nothing kept from earlier frames is played again. Safe from any thread.
    /// </summary>
    public static void RequestRedraw()
    {
        Interlocked.Increment(ref unowned);
        AskForFrame();
    }

    /// <summary>Asks for a frame for a change that a node has noted as its own.</summary>
    internal static void AskForFrame()
    {
        onlySlowMotion = false;
        needsRedraw = true;
    }

    /// <summary>How many changes that no node owns have been asked to be drawn: what was kept before one is stale.</summary>
    internal static long UnownedChanges => Interlocked.Read(ref unowned);

    static long unowned;

    /// <summary>
    /// How many times longer than its usual wait the frame that <see cref="RedrawCanWait"/> allows may wait still: more than
    /// one when all the slow motion since the last frame lay under scrims, through which a pixel's move shows as a fraction of
    /// a shade; one otherwise.
    /// </summary>
    public static float SlowMotionWaits => RedrawCanWait ? slowMotionWaits : 1;

    /// <summary>The most by which motion under a scrim lets its frame wait: two or three of them a second.</summary>
    internal const float MostSlowMotionWaits = 3;

    static float slowMotionWaits = 1;

    /// <summary>
    /// Asks for a frame that can wait, as <see cref="RedrawCanWait"/> says; unless one is already asked for that cannot. Motion
    /// that a scrim dims lets it wait so many times longer (<see cref="SlowMotionWaits"/>), what else is asked the least.
    /// </summary>
    internal static void RequestSlowRedraw(float waits = 1)
    {
        waits = Math.Clamp(waits, 1, MostSlowMotionWaits);
        if (needsRedraw)
        {
            if (onlySlowMotion)
                slowMotionWaits = Math.Min(slowMotionWaits, waits);
            return;
        }
        (onlySlowMotion, needsRedraw, slowMotionWaits) = (true, true, waits);
    }

    /// <summary>The active node at a path, which may start at any depth.</summary>
    public static Node? Find(string path) => Root.Find(path, activeOnly: true);

    /// <summary>Runs one frame: posted work, fixed steps, updates, routines and tweens, late updates.</summary>
    public static void Tick(float realSeconds)
    {
        using var scope = EnterMainThread();
        FrameCount++;
        ticking = true;
        try
        {
            RunFrame(realSeconds);
        }
        finally
        {
            ticking = false;
        }
    }

    static void RunFrame(float realSeconds)
    {
        DeltaTime = realSeconds * TimeScale;
        Time += DeltaTime;
        layoutChanges.Age(Time);

        using (TapPolicy.Routine())
            mainThread.Drain();
        Pointer.BeginFrame(realSeconds);

        // What the game's own routines bring, its timers and its calendar, comes by itself, whatever the player is tapping.
        using (TapPolicy.Routine())
        {
            for (fixedStepDebt += DeltaTime; fixedStepDebt >= FixedStep; fixedStepDebt -= FixedStep)
                Scheduler.Run(FramePhase.FixedUpdate, FixedStep);
            Scheduler.Run(FramePhase.Update, DeltaTime);
            Scheduler.AdvanceActivities(DeltaTime);
            Scheduler.Run(FramePhase.LateUpdate, DeltaTime);
        }
        Pointer.EndFrame();
        Keyboard.EndFrame();
    }

    /// <summary>Makes the stage's synchronisation context current until the result is disposed.</summary>
    public static MainThreadScope EnterMainThread()
    {
        var scope = new MainThreadScope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        return scope;
    }

    static Node NewRoot()
    {
        var root = new Node { Size = Bounds.Size };
        root.BecomeRoot();
        return root;
    }

    static void Reset()
    {
        mainThread = new MainThreadContext();
        Scheduler = new Scheduler();
        Root = NewRoot();
        Time = fixedStepDebt = DeltaTime = FrameCount = BlockerGoneFrom = LayoutVersion = 0;
        layoutChanges.Clear();
        ticking = false;
        TimeScale = 1;
        NeedsRedraw = true;
    }

    internal static void NoteBlockerGone() => BlockerGoneFrom = FramesEnded + 1;

    /// <summary>Puts the earlier synchronisation context back.</summary>
    public readonly struct MainThreadScope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }
}
