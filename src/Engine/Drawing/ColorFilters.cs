using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>The filters that tint and grey, kept so that a frame need not make any.</summary>
static class ColorFilters
{
    const int Capacity = 1024;

    static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    static readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> Known = [];

    /// <summary>Multiplies by the tint, whose alpha is ignored, and then greys. Null when that would change nothing.</summary>
    public static SKColorFilter? For(Color tint, bool grey)
    {
        var opaque = tint.WithAlpha(1).ToSkia();
        if (opaque == SKColors.White && !grey)
            return null;
        if (Known.TryGetValue(((uint)opaque, grey), out var filter))
            return filter;

        if (Known.Count == Capacity)
        {
            foreach (var old in Known.Values)
                old.Dispose();
            Known.Clear();
        }
        return Known[((uint)opaque, grey)] = grey ? Greying(tint) : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
    }

    static SKColorFilter Greying(Color tint)
    {
        var weights = Luminance * new Vector3(tint.R, tint.G, tint.B);
        float[] row = [weights.X, weights.Y, weights.Z, 0, 0];
        float[] matrix = [.. row, .. row, .. row, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
