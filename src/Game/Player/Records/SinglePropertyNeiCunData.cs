namespace Cloudpeak.Player;

/// <summary>One property of a person, a piece of equipment or a gem, as it lives in memory (neicun).</summary>
public sealed class SinglePropertyNeiCunData
{
    public PropertyIdType id { get; set; }

    public int num { get; set; }

    /// <summary>The most that <see cref="num"/> can be, for hit points, energy and stamina.</summary>
    public int limit { get; set; }

    public Quality quality { get; set; }

    public SinglePropertyNeiCunData Copy() => new() { id = id, num = num, limit = limit, quality = quality };
}
