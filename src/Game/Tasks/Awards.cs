namespace Cloudpeak.Tasks;

/// <summary>Reads the awards of tasks, goals and chests from the texts that they are authored as.</summary>
public static class Awards
{
    /// <summary>The entries of "item|count$item|count". One with another number of fields, or a count of 0, is skipped.</summary>
    public static List<ItemNeiCunData> Parse(string? text) => Parse(text.SplitCell('$'));

    public static List<ItemNeiCunData> Parse(IEnumerable<string> entries) =>
    [
        .. entries.Select(entry => entry.Split('|'))
            .Where(fields => fields.Length == 2)
            .Select(fields => new ItemNeiCunData { settingId = fields[0].ToInt32(), count = fields[1].ToUInt64() })
            .Where(award => award.count > 0),
    ];

    /// <summary>One of the groups of awards that a text joins with commas.</summary>
    public static List<ItemNeiCunData> Group(string groups, int index) =>
        Parse(groups.Split(',').ElementAtOrDefault(index) ?? "");

    public static void GiveWithNotices(this List<ItemNeiCunData> awards) =>
        awards.ForEach(award => ItemManager.Instance.GetItemWithTongZhiPanel(award.settingId, award.count));

    public static void GiveWithPanel(this List<ItemNeiCunData> awards) =>
        ItemManager.Instance.GetItemWithAwardPanel(awards.Select(award => award.settingId), awards.Select(award => award.count));
}
