using System.Runtime.InteropServices;
using Cloudpeak.Engine.Platform;
using Cloudpeak.Engine.Scene;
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

    /// <summary>Whether the screen refused the copy of the last frame and so is short of it: the next one is shown whole.</summary>
    bool refused;

    /// <summary>
    /// Whether the window's size has changed since the last frame, which the size read at the next may not show: changed and
    /// changed back while a frame was drawn, it leaves the buffer made at the size between.
    /// </summary>
    bool resizedMeanwhile;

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
    /// Draws straight into the window's back buffer, which is swapped only when the window's size changes and so keeps the
    /// frame before: only what has changed is drawn, and only that is shown.
    /// </summary>
    void PresentInPlace(SKSurface surface, int width, int height, FrameDrawer draw)
    {
        // The buffer is made at the size that the window has on the screen when it is first drawn into after a swap, and
        // keeps that size, which the window may have left since, even if the size read here is the same as at the last frame:
        // a copy from it of a window grown since is an error that ends the program, and a frame drawn into it at the window's
        // new size stands out of place, even after a swap, until another is drawn. So a change of size first swaps what the
        // buffer holds, which is the frame that the screen shows already, and the new frame is drawn whole into a buffer made
        // at the size that the window has, and copied whole.
        bool resized = keptSize != (width, height) || resizedMeanwhile;
        if (resized)
            SDL_GL_SwapWindow(window);
        keptSize = (width, height);
        resizedMeanwhile = false;
        bool keeps = !resized && !refused;
        var drawn = draw(surface.Canvas, width, height, keepsLastFrame: keeps);
        if (keeps && !showWhole && drawn.Count == 0)
            return;
        gpu.Flush();
        var shown = !keeps || showWhole ? [new SKRectI(0, 0, width, height)] : drawn;
        refused = !showPart!.Show(shown, height);
        if (refused)
        {
            // On a still screen no other frame would come to make up for it.
            Log.Info("The screen refused a copy of part of the frame, its size changed meanwhile; the next frame is shown whole.");
            Stage.RequestRedraw();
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

    public void Resized() => resizedMeanwhile = true;

    public void Dispose()
    {
        kept?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX hands out an address for any name, and calling its "egl" ones crashes.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
