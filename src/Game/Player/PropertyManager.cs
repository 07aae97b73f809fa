namespace Cloudpeak.Player;

/// <summary>Sums up lists of properties, to show and compare equipment.</summary>
public sealed class PropertyManager : CommonInstance<PropertyManager>
{
    /// <summary>One new cell for each id, in order of first appearance, with the limit and quality of the first.</summary>
    public List<SinglePropertyNeiCunData> CombineProperty(IEnumerable<SinglePropertyNeiCunData> cells) =>
    [
        .. cells.GroupBy(cell => cell.id).Select(same => new SinglePropertyNeiCunData
        {
            id = same.Key,
            num = same.Sum(cell => cell.num),
            limit = same.First().limit,
            quality = same.First().quality,
        }),
    ];
}
