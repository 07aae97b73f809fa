namespace Cloudpeak.Player;

/// <summary>Queries over a list of property cells.</summary>
public static class PropertyCells
{
    public static SinglePropertyNeiCunData? Find(this List<SinglePropertyNeiCunData> cells, PropertyIdType id)
    {
        // Battles ask many times a frame, so this takes no closure.
        foreach (var cell in cells)
        {
            if (cell.id == id)
                return cell;
        }

        return null;
    }

    public static IReadOnlyList<PropertyIdType> Ids(this IEnumerable<SinglePropertyNeiCunData> cells) =>
        [.. cells.Select(cell => cell.id)];

    /// <summary>The sum of the cells of one property.</summary>
    public static int Total(this IEnumerable<SinglePropertyNeiCunData> cells, PropertyIdType id) =>
        cells.Where(cell => cell.id == id).Sum(cell => cell.num);
}
