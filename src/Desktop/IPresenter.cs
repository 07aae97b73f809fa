using SkiaSharp;

namespace Cloudpeak.Desktop;

/// <summary>
/// Draws a frame of a given size in pixels. When <paramref name="keepsLastFrame"/>, the canvas still holds the frame drawn
/// before, and only what has changed need be drawn. Returns the rectangles of pixels that were drawn.
/// </summary>
delegate IReadOnlyList<SKRectI> FrameDrawer(SKCanvas canvas, int width, int height, bool keepsLastFrame);

/// <summary>A way of getting frames onto the window.</summary>
interface IPresenter : IDisposable
{
    void Present(FrameDrawer draw);

    /// <summary>Shows the whole frame at the next present, as when the window's contents have been lost.</summary>
    void ShowWhole();

    /// <summary>Says that the window's size has changed, even if it has changed back by the next present.</summary>
    void Resized();
}
