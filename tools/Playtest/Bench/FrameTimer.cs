using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>Runs and draws frames on the CPU as the window would, and times them.</summary>
sealed class FrameTimer(Driver game) : IDisposable
{
    const float FrameSeconds = 1 / 60f;
    const int WarmUpFrames = 60;

    readonly SKSurface surface = SKSurface.Create(
        new SKImageInfo(game.Options.Viewport.Width, game.Options.Viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public SKCanvas Canvas => surface.Canvas;

    public void Frame()
    {
        game.Step(FrameSeconds);
        Draw();
    }

    public void Draw(bool waitForArt = false) => StageRenderer.Draw(Canvas, game.Options.Viewport, waitForArt);

    /// <summary>Times frames once the screen has settled. <paramref name="before"/> is given each frame's number.</summary>
    public Timings Run(int frames, Action<int>? before = null)
    {
        int number = 0;
        void Next()
        {
            before?.Invoke(number++);
            Frame();
        }

        Draw(waitForArt: true);
        Timings.Of(WarmUpFrames, Next);
        return Timings.Of(frames, Next);
    }

    /// <summary>The milliseconds from an action, such as opening a panel, to the end of the frame that shows it.</summary>
    public double UntilShown(Action action) => Timings.Once(() =>
    {
        action();
        Frame();
    });

    public void Dispose() => surface.Dispose();
}
