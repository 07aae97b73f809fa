namespace Cloudpeak.Items;

/// <summary>A material that dissolving gave back, and how much of it would have come without any smith.</summary>
public readonly record struct Salvage(int Id, int Count, int Unaided);

public sealed partial class EquipmentManager
{
    const float LeastReturn = 0.2f, SmithsReturn = 0.6f, CraftForFullReturn = 900;
    const int SalvageGrades = 4;

    public static string? WhyNotDissolve(EquipmentNeiCunData piece) =>
        piece.isEquipped ? "该法器已被装备，请先卸下"
        : piece.gemList.Exists(HoldsGem) ? "该法器已镶嵌宝石，请先卸下"
        : null;

    /// <summary>Destroys a piece for a part of what forging and strengthening it cost. Good smiths save more.</summary>
    public void OnEquipDissolve(ItemNeiCunData item, SingleDanFarmData? farmData)
    {
        var piece = PieceOf(item);
        if (Ui.Refused(WhyNotDissolve(piece)) || !Items.LoseItem(item.onlyId))
            return;

        float skill = Math.Min(CraftOf(SmithsOf(farmData)) / CraftForFullReturn, 1);
        float rate = LeastReturn + SmithsReturn * skill;
        var spent = piece.setting.makeCost.SplitPairs().Concat(LevelCosts(piece).Take(piece.curLevel - 1).SelectMany(cost => cost));
        var salvage = spent.GroupBy(entry => entry.Id, (id, same) => Save(id, same.Sum(entry => entry.Value))).ToList();
        foreach (var material in salvage)
            Items.GetItem(material.Id, material.Count);
        EventCenter.Broadcast(TheEventType.DissolvedEquip, salvage, Math.Max(1, (int)MathF.Ceiling(skill * SalvageGrades)));

        // A design always comes back whole.
        Salvage Save(int id, int amount) => new(id,
            DataTable.itemDic[id].Type == ItemType.OP ? 1 : (int)MathF.Round(amount * rate),
            (int)MathF.Round(amount * LeastReturn));
    }
}
