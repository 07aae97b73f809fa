using System.Runtime;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Platform;
using Cloudpeak.Engine.Scene;
using Cloudpeak.StandIns;
using SDL;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>What draws the frames. <see cref="Auto"/> takes OpenGL where there is a real GPU.</summary>
enum Renderer
{
    Auto,
    Cpu,
    Gl,
}

/// <summary>The native window: portrait, resizable, and at first as tall as the desktop comfortably allows.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "云峰开宗录";
    const float Aspect = Stage.Width / Stage.Height, ShareOfDesktop = 0.92f;
    const int FallbackHeight = 960;

    /// <summary>
    /// The layouts scale as one, so what limits the window is the smallest text they use (26 units, a caption's small print),
    /// which stays at 10 pixels and the body's at 12 down to this height; a desktop too small for it keeps the opening size.
    /// </summary>
    const int LegibleHeight = 736;

    /// <summary>
    /// The rasters that the window keeps, in frames of its own size: a screen draws from up to ten or so, and the rest is for
    /// the screens that the player goes back to. At the default size that is 25 MiB where the cache's budget is 128. With
    /// twice as many the cache stood full between screens, at the most that the first screen's pictures take, and each
    /// burst of new pictures in a long play's later maps rose above what the opening had drawn.
    /// </summary>
    const int FramesOfRasters = 12;

    readonly SDL_Window* window;
    readonly IPresenter presenter;
    readonly int minWidth, minHeight;

    /// <summary>
    /// A full collection that stops every thread while it compacts the old generation took a frame or two of the player's
    /// whenever the old generation had holes enough; in this mode the old one is collected beside the frames, and compacted
    /// only when the system runs short of memory. Set before the first frame.
    /// </summary>
    public static void CollectBesideFrames() => GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

    /// <summary>
    /// When the game has closed a whole screen and is about to build the next, before the next frame is drawn: the old
    /// generation is compacted and the regions that it empties are given back, and then the C library's heap is swept.
    /// The highest moments of a long play's later maps were such screens, an awakening or a fight's return, built on top
    /// of what the one before had left free, with the GC holding 12 to 15 MiB over its heap. Beside a play without, the
    /// resident memory after the opening held 205 MiB on average against 218, and at most 229 against 240; each change
    /// costs a full collection, some 20 ms of a frame that is building a screen anyway.
    /// </summary>
    static void GiveBackBetweenScreens()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.SweepNow();
    }

    public GameWindow(Renderer renderer)
    {
        StartVideo();
        if (renderer != Renderer.Cpu)
        {
            GlPresenter.RequestFormat();
            window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        }

        if (window is not null && GlPresenter.TryCreate(window, evenEmulated: renderer == Renderer.Gl) is { } gl)
        {
            presenter = gl;
        }
        else
        {
            SDL_DestroyWindow(window);
            window = Create(0);
            if (window is null)
                throw new LaunchException($"Cannot open a window: {SDL_GetError()}");
            Log.Info("Drawing with the CPU.");
            presenter = new RasterPresenter(window);
        }

        int openedHeight;
        SDL_GetWindowSize(window, null, &openedHeight);
        minHeight = Math.Min(LegibleHeight, openedHeight);
        minWidth = (int)MathF.Round(minHeight * Aspect);
        SDL_SetWindowMinimumSize(window, minWidth, minHeight);
        SDL_ShowWindow(window);

        // Only once the window stands: a host left with none, as a bot's when no display is reached, keeps the heap as it was.
        DrawingMemory.FramesOfRasters = FramesOfRasters;
        DrawingMemory.BeforeNewScreen = GiveBackBetweenScreens;
    }

    public bool CanBeSeen => (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    /// <summary>Pixels to one unit of the pointer's coordinates: 2 on many dense screens.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Viewport(width, height);
        }
    }

    public void Present(FrameDrawer draw) => presenter.Present(draw);

    /// <summary>Draws what has changed on the stage since the last frame, and shows it.</summary>
    public void DrawStage()
    {
        bool slowMotionOnly = Stage.RedrawCanWait;
        Present(static (canvas, width, height, keepsLastFrame) =>
        {
            var drawn = StageRenderer.DrawChanges(canvas, new Viewport(width, height), keepsLastFrame);
            DrawnPixels = drawn.Sum(rect => (long)rect.Width * rect.Height);
            return drawn;
        });
        NativeHeap.SweepIfWorthIt(slowMotionOnly);
    }

    /// <summary>How many pixels the last frame drawn changed.</summary>
    public static long DrawnPixels { get; private set; }

    /// <summary>
    /// Answers an event of the window's own: one that shows it again, resizes it or restores it gets the whole stage drawn at
    /// the next frame, and a size below the least is refused. False for any other event.
    /// </summary>
    public bool Answers(in SDL_Event e)
    {
        // Without a window manager nothing holds the minimum size: a window resized below it is set back to it.
        if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_RESIZED && (e.window.data1 < minWidth || e.window.data2 < minHeight))
        {
            SDL_SetWindowSize(window, Math.Max(minWidth, e.window.data1), Math.Max(minHeight, e.window.data2));
            return true;
        }

        if (e.Type is not (SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EventType.SDL_EVENT_WINDOW_RESTORED))
            return false;

        if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
            presenter.Resized();
        ShowWhole();
        Stage.RequestRedraw();
        return true;
    }

    /// <summary>Sends the whole frame to the screen at the next present, not only what has changed.</summary>
    public void ShowWhole() => presenter.ShowWhole();

    /// <summary>Takes typed text, with the input method's candidates beside the caret, given in pixels.</summary>
    public void StartTextInput(Rect caret)
    {
        var (corner, size) = (caret.Min / PixelDensity, caret.Size / PixelDensity);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void StopTextInput() => SDL_StopTextInput(window);

    public void Dispose()
    {
        DrawingMemory.BeforeNewScreen = null;
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "cloudpeak");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!Display.Reached("the window", OpensOnADisplay, Why, StopVideo))
        {
            string why = Why();
            StopVideo();
            throw new LaunchException($"There is no display to open a window on ({why}); ./playtest runs the game without one.");
        }

        // Otherwise X11's window surface goes through OpenGL, even where that is emulated.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    static bool OpensOnADisplay() =>
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");

    static void StopVideo() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);

    static string Why() => SDL_GetError() is { Length: > 0 } error ? error : "no video device";

    static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect desktop;
        bool known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        int height = known ? (int)MathF.Min(desktop.h * ShareOfDesktop, desktop.w / Aspect) / 16 * 16 : FallbackHeight;
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)(height * Aspect), height, flags);
    }
}
