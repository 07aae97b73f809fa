using Cloudpeak.Engine.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>
/// Draws with the CPU, straight into the window's own pixels where their format allows. Those keep the last frame, so only
/// what has changed is drawn again and sent to the screen.
/// </summary>
sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    const SDL_PixelFormat Native = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>The pixels that the last frame was drawn into, if they were the window's own.</summary>
    (IntPtr Pixels, int Width, int Height, int Pitch) drawnInto;
    bool showWhole = true;

    public void Present(FrameDrawer draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            Log.Error($"The window has no surface: {SDL_GetError()}");
            return;
        }

        if (target->format is not (Native or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            var copy = SDL_CreateSurface(target->w, target->h, Native);
            Draw(copy, draw, keepsLastFrame: false);
            SDL_BlitSurface(copy, null, target, null);
            SDL_DestroySurface(copy);
            drawnInto = default;
            SDL_UpdateWindowSurface(window);
            return;
        }

        var pixels = ((IntPtr)target->pixels, target->w, target->h, target->pitch);
        bool keeps = pixels == drawnInto;
        drawnInto = pixels;
        var drawn = Draw(target, draw, keeps);
        if (!keeps || showWhole)
            SDL_UpdateWindowSurface(window);
        else if (drawn.Count > 0)
            Show(drawn);
        showWhole = false;
    }

    public void ShowWhole() => showWhole = true;

    /// <summary>The window's surface, fetched at every frame, has the size that the window has.</summary>
    public void Resized() { }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    void Show(IReadOnlyList<SKRectI> drawn)
    {
        var rects = stackalloc SDL_Rect[drawn.Count];
        for (int i = 0; i < drawn.Count; i++)
            rects[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
        SDL_UpdateWindowSurfaceRects(window, rects, drawn.Count);
    }

    static IReadOnlyList<SKRectI> Draw(SDL_Surface* target, FrameDrawer draw, bool keepsLastFrame)
    {
        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, target->pixels, target->pitch);
        return draw(surface.Canvas, target->w, target->h, keepsLastFrame);
    }
}
