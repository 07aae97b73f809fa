namespace Cloudpeak.Look;

/// <summary>
/// A picture drawn as a frame, as a cell's, a seat's or a portrait's, empty or not: what comes and goes over the screen keeps
/// a gap off its edges, as off a card's.
/// </summary>
public sealed class FramePicture : Image
{
    public FramePicture(string? sprite) : base(sprite) => Role = Role.Frame;
}
