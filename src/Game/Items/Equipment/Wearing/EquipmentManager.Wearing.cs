namespace Cloudpeak.Items;

public sealed partial class EquipmentManager
{
    public const int Slots = 4;

    public static string PosTxt(int posIndex) => CommonUtil.Nth(posIndex + 1, "", "法器", "锦衣", "鞋子", "璎珞");

    /// <summary>What two pieces of a set (taozhuang) give, or four (sijian).</summary>
    public static string TaoZhuangDes(EquipTaoZhuangType type, bool siJian) =>
        (siJian ? "4件套：" : "2件套：") + DataTable.equipTaoZhuangDic[(int)type].des.SplitCell('|').ElementAtOrDefault(siJian ? 1 : 0);

    /// <summary>Both of a set's bonuses, each on a line; nothing for no set.</summary>
    public static string TaoZhuangDes(EquipTaoZhuangType type) =>
        type == default ? "" : $"{TaoZhuangDes(type, siJian: false)}\n{TaoZhuangDes(type, siJian: true)}";

    /// <summary>A set is listed once for two pieces worn, and twice for four.</summary>
    public List<EquipTaoZhuangType> CheckEquipTaoZhuang(PeopleData p) => p.WornSets();

    public bool IfHaveAnyEquip() => Items.FindItemListByType(ItemType.Equip).Count > 0;

    /// <summary>Takes a piece out of the bag and puts it on, in place of any in that slot.</summary>
    public void OnEquip(PeopleData p, ItemNeiCunData data, int posIndex)
    {
        long powerBefore = RoleManager.Instance.CalcZhanDouLi(p);
        if (p.curEquipItemList[posIndex] is { } worn)
            OnUnEquip(p, worn, posIndex);

        var piece = PieceOf(data);
        SetBasicAttackLevel(p, piece.curLevel);
        p.curEquipItemList[posIndex] = data;
        RoleManager.Instance.RefreshBattlePro(p);
        (piece.belongP, piece.isEquipped) = (p.onlyId, true);
        Items.LoseItem(data.onlyId);
        EventCenter.Broadcast(TheEventType.OnEquip, data);
        ShowPowerChange(p, powerBefore);
    }

    public void OnUnEquip(PeopleData p, ItemNeiCunData data, int posIndex)
    {
        long powerBefore = RoleManager.Instance.CalcZhanDouLi(p);
        var piece = PieceOf(data);
        (piece.belongP, piece.isEquipped) = (0, false);
        SetBasicAttackLevel(p, 1);
        p.curEquipItemList[posIndex] = null;
        RoleManager.Instance.RefreshBattlePro(p);
        Items.AddANewItem(data);
        EventCenter.Broadcast(TheEventType.OnUnEquip, data);
        ShowPowerChange(p, powerBefore);
    }

    public void UnEquipAll(PeopleData p)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            if (p.curEquipItemList[slot] is { } worn)
                OnUnEquip(p, worn, slot);
        }
    }

    /// <summary>Fills the empty slots with the best of the bag.</summary>
    public void AuToEquip(PeopleData p)
    {
        var best = Items.FindItemListByType(ItemType.Equip)
            .OrderByDescending(item => PieceOf(item).curLevel)
            .ThenByDescending(item => PieceOf(item).jingLianLv)
            .ThenByDescending(SetPiecesAtHand)
            .ThenByDescending(item => item.setting.Rarity)
            .ToList();
        for (int slot = 0; slot < Slots; slot++)
        {
            if (p.curEquipItemList[slot] is null && best.Find(item => PieceOf(item).setting.pos.ToInt32() == slot) is { } choice)
                OnEquip(p, choice, slot);
        }
    }

    static int SetPiecesAtHand(ItemNeiCunData item) =>
        Items.FindDifferentPosTaoZhuangItemList(PieceOf(item).setting.taoZhuang.ToEnum<EquipTaoZhuangType>(), item.setting.Rarity).Count;
}
