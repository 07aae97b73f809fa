using System.Runtime.InteropServices;
using Cloudpeak.Engine.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const int StencilBits = 8;
    const uint GlRenderer = 0x1F01, GlRgba8 = 0x8058;

    /// <summary>OpenGL emulated on the CPU is several times slower than drawing there directly.</summary>
    static readonly string[] emulators = ["llvmpipe", "softpipe", "swiftshader", "software", "GDI Generic", "Basic Render"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext gpu;

    /// <summary>Shows some rectangles of the window's back buffer, leaving it as it is; null where the platform cannot.</summary>
    readonly SubBufferCopy? showPart;

    /// <summary>The frame as last drawn, kept on the GPU, and its size.</summary>
    SKSurface? kept;
    (int Width, int Height) keptSize;
    bool showWhole = true;

    /// <summary>
    /// Whether the last frame was swapped to the screen, which leaves the back buffer undefined, or its copy refused, which
    /// leaves the screen short of it: either way the next frame is drawn and shown whole.
    /// </summary>
    bool swapped;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu, SubBufferCopy? showPart)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        this.showPart = showPart;
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    /// <summary>Null unless a real GPU drives the window, or <paramref name="evenEmulated"/> is set and OpenGL works at all.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool evenEmulated)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        string renderer = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "software";
        bool emulated = emulators.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        if ((evenEmulated || !emulated) && GRGlInterface.Create(FindFunction) is { } gl && GRContext.CreateGl(gl) is { } gpu)
        {
            var showPart = SubBufferCopy.TryCreate(window);
            Log.Info(showPart is null
                ? $"Drawing with OpenGL on {renderer}."
                : $"Drawing with OpenGL on {renderer}, showing only what changed.");
            SDL_GL_SetSwapInterval(1);
            return new GlPresenter(window, context, gpu, showPart);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(FrameDrawer draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        using var surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (showPart is not null)
            PresentInPlace(surface, width, height, draw);
        else
            PresentKept(surface, width, height, draw);
        showWhole = false;
    }

    /// <summary>
    /// Draws straight into the window's back buffer, which is never swapped and so keeps the frame before: only what has
    /// changed is drawn, and only that is shown. The buffer's pixels are new when the window's size changes.
    /// </summary>
    void PresentInPlace(SKSurface surface, int width, int height, FrameDrawer draw)
    {
        // The buffer keeps the size that it had until it is swapped: a copy from it of a window grown since is an error that
        // ends the program, and of one shrunk, a picture out of place. So a change of size is shown by a swap, which leaves
        // the buffer of the new size, and undefined, to be drawn whole on the next frame.
        bool resized = keptSize != (width, height);
        bool keeps = !resized && !swapped;
        keptSize = (width, height);
        var drawn = draw(surface.Canvas, width, height, keepsLastFrame: keeps);
        if (keeps && !showWhole && drawn.Count == 0)
            return;
        gpu.Flush();
        swapped = resized;
        if (resized)
        {
            SDL_GL_SwapWindow(window);
            return;
        }
        var shown = !keeps || showWhole ? [new SKRectI(0, 0, width, height)] : drawn;
        if (!showPart!.Show(shown, height))
        {
            Log.Info("The screen refused a copy of part of the frame, its size changed meanwhile; the next frame is shown whole.");
            swapped = true;
        }
    }

    /// <summary>
    /// Draws into a picture on the GPU that keeps what was drawn on it, so that only what has changed is drawn again, and
    /// shows it whole; a frame in which nothing has changed is not shown again, unless the window's contents were lost.
    /// </summary>
    void PresentKept(SKSurface surface, int width, int height, FrameDrawer draw)
    {
        bool keeps = kept is not null && keptSize == (width, height);
        if (!keeps)
        {
            kept?.Dispose();
            kept = SKSurface.Create(gpu, budgeted: true, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            keptSize = (width, height);
        }

        if (kept is null)
        {
            // Without room on the GPU for a frame of its own, each frame is drawn whole onto the window.
            draw(surface.Canvas, width, height, keepsLastFrame: false);
        }
        else
        {
            var drawn = draw(kept.Canvas, width, height, keepsLastFrame: keeps);
            if (keeps && !showWhole && drawn.Count == 0)
                return;
            surface.Canvas.DrawSurface(kept, 0, 0);
        }
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>What a swap leaves behind is not to be relied on, so every frame shown is shown whole; this shows one even if nothing has changed.</summary>
    public void ShowWhole() => showWhole = true;

    public void Dispose()
    {
        kept?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX hands out an address for any name, and calling its "egl" ones crashes.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
