namespace Cloudpeak.Player;

/// <summary>The player's bag and the sect's warehouse (cangku). The lists of ids follow the stacks by themselves.</summary>
public sealed class ItemNeiCunModel
{
    public List<ItemNeiCunData> itemDataList { get; init; } = [];
    public List<ItemNeiCunData> cangKuItemDataList { get; init; } = [];

    /// <summary>The debt of spirit stones: 0 or less.</summary>
    public long fuLingShiNum { get; set; }

    public IReadOnlyList<int> itemIdList => itemDataList.ConvertAll(item => item.settingId);
    public IReadOnlyList<ulong> onlyIdList => itemDataList.ConvertAll(item => item.onlyId);
    public IReadOnlyList<int> cangKuItemIdList => cangKuItemDataList.ConvertAll(item => item.settingId);
    public IReadOnlyList<ulong> cangKuOnlyIdList => cangKuItemDataList.ConvertAll(item => item.onlyId);

    /// <summary>Whether the bag holds at least one of an item.</summary>
    public bool Holds(int settingId) => itemDataList.Exists(item => item.settingId == settingId && item.count > 0);
}
