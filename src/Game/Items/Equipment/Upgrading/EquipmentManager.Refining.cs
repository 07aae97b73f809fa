namespace Cloudpeak.Items;

public sealed partial class EquipmentManager
{
    public const int MaxJingLian = 5;

    /// <summary>What the next refinement costs: ore, and for some designs a fire (qihuo) and a blueprint (tuzhi).</summary>
    public List<(int Id, int Value)> EquipJingLianCostList(EquipmentSetting setting, int curJingLianNum)
    {
        if (curJingLianNum is < 0 or >= MaxJingLian || DataTable.itemDic.Find(setting.Id) is not { } row
            || DataTable._equipUpgradeList.ElementAtOrDefault(row.Rarity - Rarity.Fan) is not { } counts)
            return [];

        (string? Item, string? Counts)[] materials =
        [
            (DataTable.FindItemSettingByType(ItemType.EquipMat, row.Rarity)?.id, counts.needKuang),
            (setting.qiHuo, counts.needQiHuo),
            (setting.tuZhi, counts.needYuanPei),
        ];
        return [.. materials.Where(m => !m.Item.IsBlank()).Select(m => (m.Item.ToInt32(), m.Counts.SplitCfgOneDepth()[curJingLianNum]))];
    }

    /// <summary>Whether a piece can be refined no further: at the top, or of a design that the tables have lost.</summary>
    public bool IfEquipMaxJingLian(EquipmentNeiCunData piece) => EquipJingLianCostList(piece.setting, piece.jingLianLv) is [];

    public void OnJingLianEquip(ItemNeiCunData data)
    {
        var piece = PieceOf(data);
        if (IfEquipMaxJingLian(piece) || !Items.TryPay(EquipJingLianCostList(piece.setting, piece.jingLianLv)))
            return;

        piece.jingLianLv++;
        piece.RefreshPro();
        if (WearerOf(piece) is { } wearer)
            RoleManager.Instance.RefreshBattlePro(wearer);
        EventCenter.Broadcast(TheEventType.JingLianEquip);
    }
}
