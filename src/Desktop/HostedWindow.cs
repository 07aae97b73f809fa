using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using SDL;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>
/// The game's window, drawn by the CPU, for a host that ticks the stage itself on a clock of its own, as a bot does. After
/// each tick <see cref="ShowFrame"/> draws what has changed, as the window's own frame loop does. The host works the game,
/// so the window answers its own events but takes no input of a player's.
/// </summary>
public sealed class HostedWindow : IDisposable
{
    readonly GameWindow window;

    /// <summary>Opens the window on the X display given, or else on the one that the environment names.</summary>
    public HostedWindow(string? display = null)
    {
        NativeHeap.KeepLargeBlocksApart();

        // SDL and X read the display's name from the C library's environment, which .NET's own does not reach.
        if (display is not null)
            SDL_setenv_unsafe("DISPLAY", display, 1);
        window = new GameWindow(Renderer.Cpu);
        GameWindow.CollectBesideFrames();
    }

    /// <summary>
    /// Sets the C library's heap up as the game's window does, first thing in a program that will host the window, before
    /// it starts threads of its own; the window sets up what is still left when it opens.
    /// </summary>
    public static void SetUpNativeHeap() => NativeHeap.KeepLargeBlocksApart();

    /// <summary>Whether the window has been closed.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>How many frames have been drawn.</summary>
    public long FramesDrawn { get; private set; }

    public Viewport Viewport => window.Viewport;

    /// <summary>What the C library's heap holds, in bytes: in use, free among what is in use, and mapped block by block.</summary>
    public static (long InUse, long Free, long Mapped) NativeHeapReading => NativeHeap.Reading();

    /// <summary>Handles the window's events and, if the stage has changed and can be seen, draws it and shows it.</summary>
    public void ShowFrame()
    {
        HandleEvents();
        if (!Stage.NeedsRedraw || !window.CanBeSeen)
            return;

        window.DrawStage();
        FramesDrawn++;
    }

    public void Dispose() => window.Dispose();

    unsafe void HandleEvents()
    {
        for (SDL_Event e; SDL_PollEvent(&e);)
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
                HasQuit = true;
            else
                window.Answers(e);
        }
    }
}
