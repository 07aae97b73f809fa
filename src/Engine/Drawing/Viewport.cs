namespace Cloudpeak.Engine.Drawing;

/// <summary>How the design space is scaled and letterboxed into a target of the given size in pixels.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels to a design unit.</summary>
    public float Scale => Math.Min(Math.Max(1, Width) / Stage.Width, Math.Max(1, Height) / Stage.Height);

    internal Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Width / 2f, Height / 2f);

    public Vector2 ToWorld(Vector2 pixel) => new Vector2(pixel.X - Width / 2f, Height / 2f - pixel.Y) / Scale;

    public Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, Matrix);

    /// <summary>In the result X and Y are the top left corner, since pixels count downwards.</summary>
    public Rect ToPixels(Rect world) => world.Transform(Matrix);
}
