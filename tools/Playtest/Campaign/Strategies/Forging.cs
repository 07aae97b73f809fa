/*
 * Works only once there is a forge of at least level 1. It first dresses the team from the bag and
 * dissolves outgrown pieces, then starts a new piece if no job is running, and at last improves
 * what is worn. Grade puts equipment in one order for the choices of what to wear, dissolve and
 * forge. Dressing comes first so that NextDesign compares designs with what the team wears by
 * then.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Forges the best equipment within reach for the team, strengthens and refines it, and dissolves what it replaces.</summary>
sealed class Forging(Hands hands) : IStrategy
{
    /// <summary>The team's equipment, the leader's first.</summary>
    public static IEnumerable<ItemNeiCunData> Worn => Team.Members.SelectMany(p => p.curEquipItemList).OfType<ItemNeiCunData>();

    static EquipmentManager Smithy => EquipmentManager.Instance;

    static IEnumerable<(PeopleData Wearer, int Slot)> Slots =>
        Team.Members.SelectMany(p => Enumerable.Range(0, EquipmentManager.Slots).Select(slot => (p, slot)));

    public void Play()
    {
        if (LianDanManager.Instance.FindBestEquipFarm() is not { CurLevel: > 0 } forge)
            return;

        Dress(forge);
        if (EquipmentManager.Job is null && !forge.IsUnderConstruction && NextDesign(forge) is { } design)
            hands.Do(Deed.Forge, () => Smithy.StartMakeEquip(design, forge));

        foreach (var item in Worn.ToList())
            Improve(item, forge);
    }

    /// <summary>
    /// A set piece ranks just above a plain one of its rarity and below the next rarity: at rarity
    /// 3 they give 7 and 6, and a plain piece of rarity 4 gives 8. An empty slot gives 0.
    /// </summary>
    static int Grade(EquipmentSetting? design) => design is null ? 0 : 2 * design.rarity.ToInt32() + (design.taoZhuang.ToInt32() > 0 ? 1 : 0);

    static int Grade(ItemNeiCunData? item) => Grade(item?.equipNeiCunData?.setting);

    void Dress(SingleDanFarmData forge)
    {
        foreach (var (p, slot) in Slots.ToList())
        {
            // Only a strictly higher grade is worn, so equal pieces are not swapped back and
            // forth. Slots run member by member with the leader first, who thus has first choice.
            if (Bag.Items.FindEquipItemListByPosIndex(slot).MaxBy(Grade) is { } best && Grade(best) > Grade(p.curEquipItemList[slot]))
                hands.Do(Deed.Wear, () => Smithy.OnEquip(p, best, slot));
        }

        if (TeamManager.Instance.FindMyTeam1PNum() <= Team.Companions)
            return;

        foreach (var spare in Bag.Items.FindItemListByType(ItemType.Equip).Where(IsOutgrown))
            hands.Do(Deed.Dissolve, () => Dissolve(spare, forge));
    }

    /// <summary>
    /// A piece is outgrown only if each member wears an equal or higher grade in its slot; one
    /// empty slot is enough to keep it.
    /// </summary>
    static bool IsOutgrown(ItemNeiCunData item) =>
        Team.Members.All(p => Grade(p.curEquipItemList[EquipmentManager.PieceOf(item).setting.pos.ToInt32()]) >= Grade(item));

    static void Dissolve(ItemNeiCunData item, SingleDanFarmData forge)
    {
        var piece = EquipmentManager.PieceOf(item);
        // The sockets are emptied before the piece is dissolved.
        for (int socket = 0; socket < piece.gemList.Count; socket++)
            Smithy.OnOffLayGem(null, piece, socket);
        Smithy.OnEquipDissolve(item, forge);
    }

    /// <summary>Sets are for the leader; the others get what the leader has outgrown, or plain pieces.</summary>
    static EquipmentSetting? NextDesign(SingleDanFarmData forge)
    {
        // Only designs of exactly the forge's level are considered, and the sort puts sets before
        // plain pieces, so the Find below prefers a set.
        var designs = DataTable._equipmentList
            .Where(design => design.rarity.ToInt32() == forge.CurLevel)
            .Where(design => Bag.Affords(design.makeCost.SplitPairs(), Errands.AskFor(TaskType.EquipNum) ? Bag.Urgent : Bag.Useful))
            .OrderByDescending(Grade)
            .ToList();
        // The first slot with an affordable design of higher rarity than its piece decides. Rarity
        // is compared here, not Grade, so a plain piece is not replaced by a set of the same
        // rarity.
        return Slots
            .Select(place => designs.Find(design => design.pos.ToInt32() == place.Slot
                && design.rarity.ToInt32() > (int)(place.Wearer.curEquipItemList[place.Slot]?.setting.Rarity ?? Rarity.None)))
            .FirstOrDefault(design => design is not null);
    }

    void Improve(ItemNeiCunData item, SingleDanFarmData forge)
    {
        var piece = EquipmentManager.PieceOf(item);
        // Pieces below the forge's level get no ore, as NextDesign may replace them.
        if ((int)item.setting.Rarity < forge.CurLevel)
            return;

        // Ore is left for the next piece to be forged.
        var reserve = Slots.Any(place => Grade(place.Wearer.curEquipItemList[place.Slot]) < 2 * forge.CurLevel) && !Errands.AskFor(TaskType.UpgradeEquip)
            ? piece.setting.makeCost.SplitPairs()[0]
            : default;
        // The reserve is the first material of this piece's own making cost, held while any slot
        // is below a plain piece of the forge's level, unless a task asks for strengthening. If it
        // is 50 ore and a step costs 20, the bag must afford 70.
        bool Spares(List<(int Id, int Count)> cost) =>
            Bag.Affords(cost.Select(part => (part.Id, part.Count + (part.Id == reserve.Id ? reserve.Value : 0))), 2 * Bag.Spare);

        hands.Repeat(
            Deed.Strengthen,
            () => Smithy.WhyNotStrengthen(piece) is null && Spares(Smithy.StrengtheningCost(piece)),
            () =>
            {
                // The cost is paid here, before the strengthening; the refining step below makes
                // no such payment.
                Bag.Items.Pay(Smithy.StrengtheningCost(piece));
                Smithy.OnIntenseEquip(item, forge);
            });
        hands.Repeat(
            Deed.Refine,
            () => piece.jingLianLv < EquipmentManager.MaxJingLian && Spares(Smithy.EquipJingLianCostList(piece.setting, piece.jingLianLv)),
            () => Smithy.OnJingLianEquip(item));
    }
}
