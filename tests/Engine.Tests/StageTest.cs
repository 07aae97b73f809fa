using SkiaSharp;

namespace Cloudpeak.Engine.Tests;

/// <summary>Gives a test an empty stage, and fails it if an exception was logged.</summary>
public abstract class StageTest : IDisposable
{
    protected const float Frame = 0.02f;

    /// <summary>Half a pixel to a design unit.</summary>
    protected static readonly Viewport Screen = new(540, 960);

    protected StageTest() => StaticState.Reset();

    protected LogRecorder Faults { get; } = new(LogLevel.Exception);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Faults.Dispose();
        Assert.Empty(Faults.Entries);
    }

    protected static T Show<T>(T node) where T : Node => Stage.Root.Add(node);

    protected static Node Block(float width, float height) => new Node().Size(width, height);

    protected static void Run(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds / Frame); i++)
            Stage.Tick(Frame);
    }

    /// <summary>Taps as a player does, on what a frame has shown: if what lies there has just come, a frame is drawn first.</summary>
    protected static void Tap(Vector2 at)
    {
        Press(at);
        Pointer.Release(at);
    }

    /// <inheritdoc cref="Tap"/>
    protected static void Press(Vector2 at)
    {
        if (HitTest.Top(at) is { HasBeenDrawn: false })
            Stage.Tick(Frame);
        Pointer.Press(at);
    }

    /// <summary>Drags over five frames and lets go.</summary>
    protected static void Drag(Vector2 from, Vector2 by)
    {
        Press(from);
        for (int i = 1; i <= 5; i++)
        {
            Pointer.Move(from + by * i / 5);
            Stage.Tick(Frame);
        }
        Pointer.Release(from + by);
    }

    /// <summary>Draws the stage and reads the colour at a point of the world.</summary>
    protected static string ColorAt(float x, float y)
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        StageRenderer.Draw(canvas, Screen, waitForArt: true);
        var place = Screen.ToPixels(new Vector2(x, y));
        var pixel = bitmap.GetPixel((int)place.X, (int)place.Y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue).ToString();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    protected static void AssertBox(Node node, float left, float bottom, float width, float height) =>
        Assert.Equal(new Rect(left, bottom, width, height).ToString(), node.WorldBounds.ToString());

    /// <summary>
    /// Asserts that a frame drawn by its changes looks as one drawn whole. Where the edge of what is drawn again cuts through a
    /// softened edge, its coverage may come out a little apart, as it does at the edge of a band; but only there.
    /// </summary>
    protected static void AssertAlike(SKSurface first, SKSurface second)
    {
        const int MostDifferingInARow = 8;
        using var a = first.PeekPixels();
        using var b = second.PeekPixels();
        for (int y = 0; y < Screen.Height; y++)
        {
            int differing = Enumerable.Range(0, Screen.Width).Count(x => a.GetPixelColor(x, y) != b.GetPixelColor(x, y));
            Assert.True(differing <= MostDifferingInARow, $"Row {y} differs in {differing} pixels.");
        }
    }

    /// <summary>A node that counts how often it is drawn, and draws in a colour that it takes without saying so.</summary>
    protected sealed class CountingNode : Node
    {
        public int Draws { get; private set; }

        /// <summary>Set as a change that no node tells of: only a frame asked for by the stage shows it.</summary>
        public Color Tint
        {
            get;
            set
            {
                field = value;
                Stage.RequestRedraw();
            }
        } = Color.Hex(0x3A6B5C);

        protected override void Draw(Painter painter, Rect bounds)
        {
            Draws++;
            painter.FillRect(bounds, Tint);
        }
    }
}
