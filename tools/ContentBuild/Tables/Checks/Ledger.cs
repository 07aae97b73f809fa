using Cloudpeak.Framework;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>Notes where items are paid and where they are got, to find costs that no play can meet.</summary>
sealed class Ledger(Checker checker)
{
    /// <summary>What the rules themselves hand out.</summary>
    static readonly int[] GivenByRules = [Ids.AdvertToken, Ids.HonourCoin, Ids.ActivityCoin];

    readonly Dictionary<string, Cell> firstCosts = [];

    /// <summary>Each item got, and the box or recipe that must be got first, if any.</summary>
    readonly HashSet<(string Item, string? Through)> gains = [.. GivenByRules.Select(id => ($"{id}", default(string)))];

    public void Spend(Cell cell, string item) => firstCosts.TryAdd(item, cell);

    public void Gain(Cell cell, string item)
    {
        var isItemsOwnCell = ReferenceEquals(checker.Find("item", cell.Row.Id), cell.Row);
        gains.Add((item, isItemsOwnCell ? cell.Row.Id : null));
        cell.Require(checker.Find("item", item)?["overLay"] != "0", $"Item {item} is made, and cannot be given by its id.");
    }

    public void Settle()
    {
        var items = checker.Data["item"];
        gains.UnionWith(items.SelectMany(box => items.Where(DrawnFrom(box)).Select(item => (item.Id, (string?)box.Id))));

        HashSet<string> obtainable = [];
        for (var known = -1; known < obtainable.Count;)
        {
            known = obtainable.Count;
            foreach (var (item, _) in gains.Where(gain => gain.Through == null || obtainable.Contains(gain.Through)))
                obtainable.Add(item);
        }
        foreach (var (item, cell) in firstCosts.Where(cost => checker.Find("item", cost.Key) != null))
            cell.Require(obtainable.Contains(item), $"Item {item} is needed, but has no source.");
    }

    /// <summary>Which items a box that draws by kind may hold.</summary>
    static Func<Row, bool> DrawnFrom(Row box)
    {
        Func<Row, bool> Of(ItemType type) => item => item.Number("itemType") == (int)type && item["rarity"] == box["rarity"];
        return (ItemType)box.Number("itemType") switch
        {
            ItemType.GongFaShu when box["param"] == "0" => item => item.Number("itemType") == (int)ItemType.SkillBook,
            ItemType.XingChenBox => Of(ItemType.XingChen),
            ItemType.NianZhuBox => item => Of(ItemType.LingQuan)(item) && !item.Id.EndsWith('1'),
            ItemType.OPBox => Of(ItemType.OP),
            ItemType.QiHuoBox => Of(ItemType.QiHuo),
            _ => _ => false,
        };
    }
}
