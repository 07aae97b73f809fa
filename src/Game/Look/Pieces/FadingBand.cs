namespace Cloudpeak.Look;

/// <summary>
/// The band of ink that toasts and banners lie on, whose ends fade out over its padding: what lies there shows through.
/// </summary>
public sealed class FadingBand() : Surface("Kit/band", Ground.Night)
{
    /// <summary>The ends, at its left and right, where it fades out.</summary>
    public Insets FadingEnds => new(Padding.Left, 0, Padding.Right, 0);
}
