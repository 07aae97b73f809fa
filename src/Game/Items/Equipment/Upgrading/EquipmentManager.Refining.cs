namespace Cloudpeak.Items;

public sealed partial class EquipmentManager
{
    public const int MaxJingLian = 5;

    /// <summary>What the next refinement costs: ore, and for some designs a fire (qihuo) and a blueprint (tuzhi).</summary>
    public List<(int Id, int Value)> EquipJingLianCostList(EquipmentSetting setting, int curJingLianNum)
    {
        if (curJingLianNum >= MaxJingLian)
            return [];

        var rarity = DataTable.itemDic[setting.Id].Rarity;
        var counts = DataTable._equipUpgradeList[rarity - Rarity.Fan];
        (string? Item, string? Counts)[] materials =
        [
            (DataTable.FindItemSettingByType(ItemType.EquipMat, rarity)?.id, counts.needKuang),
            (setting.qiHuo, counts.needQiHuo),
            (setting.tuZhi, counts.needYuanPei),
        ];
        return [.. materials.Where(m => !m.Item.IsBlank()).Select(m => (m.Item.ToInt32(), m.Counts.SplitCfgOneDepth()[curJingLianNum]))];
    }

    public void OnJingLianEquip(ItemNeiCunData data)
    {
        var piece = PieceOf(data);
        if (piece.jingLianLv >= MaxJingLian || !Items.TryPay(EquipJingLianCostList(piece.setting, piece.jingLianLv)))
            return;

        piece.jingLianLv++;
        piece.RefreshPro();
        if (WearerOf(piece) is { } wearer)
            RoleManager.Instance.RefreshBattlePro(wearer);
        EventCenter.Broadcast(TheEventType.JingLianEquip);
    }
}
