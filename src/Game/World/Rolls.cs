namespace Cloudpeak.World;

/// <summary>The draws that the world's rules share.</summary>
static class Rolls
{
    /// <summary>A number from a cell "min|max", the maximum excluded.</summary>
    public static int Roll(this string? range)
    {
        var bounds = range.SplitCfgOneDepth();
        return RandomManager.Next(bounds[0], bounds[^1]);
    }

    /// <summary>A whole step of up to this much on each axis, either way.</summary>
    public static Vector2 Offset(int spread) => new(RandomManager.Next(-spread, spread), RandomManager.Next(-spread, spread));

    /// <summary>One of the texts of a cell "a|b|c".</summary>
    public static string PickText(this string? texts) => texts.SplitCell('|').PickRandom();
}
