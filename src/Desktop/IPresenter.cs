using SkiaSharp;

namespace Cloudpeak.Desktop;

/// <summary>Draws a frame of a given size in pixels.</summary>
delegate void FrameDrawer(SKCanvas canvas, int width, int height);

/// <summary>A way of getting frames onto the window.</summary>
interface IPresenter : IDisposable
{
    void Present(FrameDrawer draw);
}
