namespace Cloudpeak.Items;

/// <summary>Fills a slot of a layout with cells, in place of the views that it held.</summary>
public static class ItemSlots
{
    /// <summary>One <see cref="WithCountItemView"/> for each item.</summary>
    public static List<WithCountItemView> ShowItems(
        this Node slot, IEnumerable<ItemNeiCunData> items, float size = Metrics.CellSize)
    {
        slot.CloseViews();
        var cells = items.Select(item => PanelManager.Instance.OpenSingle<WithCountItemView>(slot, item)).ToList();
        cells.ForEach(cell => cell.Resize(size));
        return cells;
    }

    /// <inheritdoc cref="ShowItems(Node, IEnumerable{ItemNeiCunData}, float)"/>
    public static List<WithCountItemView> ShowItems(
        this Node slot, IEnumerable<(int Id, int Count)> items, float size = Metrics.CellSize) =>
        slot.ShowItems(ItemNeiCunData.ListOf(items), size);

    /// <summary>One bare cell, which takes no taps.</summary>
    public static void ShowCell(this Node slot, ItemNeiCunData item, float size = Metrics.CellSize) =>
        slot.ShowViews<ItemView>([item])[0].Resize(size);

    /// <summary>One row for each property, without a badge of quality.</summary>
    public static void ShowProperties(this Node slot, IEnumerable<(int Id, int Value)> properties)
    {
        slot.CloseViews();
        foreach (var (id, value) in properties)
            PanelManager.Instance.OpenSingle<BigStudentSinglePropertyView>(slot, id, value, Quality.None);
    }

    /// <summary>One <see cref="SingleConsumeView"/>, owned against needed, for each entry of a cost.</summary>
    public static void ShowCost(this Node slot, IEnumerable<(int Id, int Count)> cost)
    {
        slot.CloseViews();
        foreach (var (id, count) in cost)
            PanelManager.Instance.OpenSingle<SingleConsumeView>(slot, id, count, ConsumeType.Item);
    }
}
