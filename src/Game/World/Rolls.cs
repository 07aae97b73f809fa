namespace Cloudpeak.World;

/// <summary>Draws from the cells of the world's tables.</summary>
static class Rolls
{
    /// <summary>A number from a cell "min|max", the maximum excluded.</summary>
    public static int Roll(this string range)
    {
        var bounds = range.SplitCfgOneDepth();
        return RandomManager.Next(bounds[0], bounds[^1]);
    }

    /// <summary>One of the texts of a cell "a|b|c".</summary>
    public static string PickText(this string texts) => texts.Split('|').PickRandom();
}
