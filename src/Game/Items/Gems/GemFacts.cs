namespace Cloudpeak.Items;

/// <summary>How gems are read and written on the screen. All the properties of one gem are of one kind.</summary>
static class GemFacts
{
    public static GemNeiCunData Of(ItemNeiCunData gem) =>
        gem.gemNeiCunData ?? throw new ArgumentException($"{gem} is not a gem.", nameof(gem));

    /// <summary>Gems add percentages, except to energy gain and mastery.</summary>
    public static string Show(PropertyIdType id, int value) =>
        id is PropertyIdType.MPSpeed or PropertyIdType.JingTong ? $"{value}" : $"{value}%";

    public static SinglePropertyNeiCunData Total(this GemNeiCunData gem) =>
        PropertyManager.Instance.CombineProperty(gem.singlePropertyNeiCunDataList)[0];

    /// <summary>The most that one of its properties can be.</summary>
    public static float Limit(this GemNeiCunData gem) => ItemManager.Instance.GetGemProLimitById(gem.gemSettingId);

    /// <summary>Fills a slot with a cell for each gem.</summary>
    public static void ShowGems<TCell>(this Node slot, IEnumerable<ItemNeiCunData> gems, Action<ItemNeiCunData> tapped)
        where TCell : GemCell, new()
    {
        slot.CloseViews();
        foreach (var gem in gems)
            PanelManager.Instance.OpenSingle<TCell>(slot, gem, tapped);
    }

    /// <summary>Fills a slot with a line for each property, measured against what this gem allows.</summary>
    public static List<GemPropertyView> ShowGemProperties(this Node slot, IEnumerable<SinglePropertyNeiCunData> properties, GemNeiCunData gem)
    {
        slot.CloseViews();
        return [.. properties.Select(property => PanelManager.Instance.OpenSingle<GemPropertyView>(slot, true, property, gem))];
    }
}
