using Cloudpeak.Engine.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>Draws with the CPU, straight into the window's own pixels where their format allows.</summary>
sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    const SDL_PixelFormat Native = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    public void Present(FrameDrawer draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            Log.Error($"The window has no surface: {SDL_GetError()}");
            return;
        }

        if (target->format is Native or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            Draw(target, draw);
        }
        else
        {
            var copy = SDL_CreateSurface(target->w, target->h, Native);
            Draw(copy, draw);
            SDL_BlitSurface(copy, null, target, null);
            SDL_DestroySurface(copy);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    static void Draw(SDL_Surface* target, FrameDrawer draw)
    {
        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, target->pixels, target->pitch);
        draw(surface.Canvas, target->w, target->h);
    }
}
