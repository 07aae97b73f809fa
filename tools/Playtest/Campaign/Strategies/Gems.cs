/*
 * Needs a furnace of at least level 1, whose level also sets which rarities are cut and which are
 * sold. Each round may start one new gem, then either combines one pair or, when no pair can be
 * raised, offers the best loose gem to the weakest socket. Last, it sells one of each loose stack
 * that has fallen too far behind the furnace.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Cuts gems from all the powder won, sets the best, and combines the rest.</summary>
sealed class Gems(Hands hands) : IStrategy
{
    const int MostKept = 24;

    static List<ItemNeiCunData> Loose => Bag.Items.FindItemListByType(ItemType.Gem);

    public void Play()
    {
        if (LianDanManager.Instance.FindMyFarm(DanFarmIdType.BaGuaLu) is not { CurLevel: > 0 } furnace)
            return;

        if (Loose.Count < MostKept && NextGem(furnace) is { } row)
            hands.Do(Deed.CutGem, () => LianDanManager.Instance.StartMakeGem(row.Id, furnace));

        if (Loose.Where(CanBeRaised).GroupBy(gem => gem.settingId).FirstOrDefault(alike => alike.Count() > 1)?.ToList() is [var first, var second, ..])
            hands.Do(Deed.CombineGems, () => Bag.Items.OnCompositeGem(first.onlyId, second.onlyId, furnace));
        else if (Loose.MaxBy(Worth) is { } best)
            Inlay(best);

        // At furnace level 4, gems below rarity 3 are sold.
        foreach (var outgrown in Loose.Where(gem => (int)gem.setting.Rarity < furnace.CurLevel - 1))
            hands.Do(Deed.Shop, () => Bag.Items.SellItem(outgrown, 1));
    }

    static GemSetting RowOf(ItemNeiCunData gem) => DataTable.gemDic[gem.setting.param.ToInt32()];

    /// <summary>
    /// Rarity 3 at level 2 is worth 6. Whatever HoldsGem rejects is worth 0, so such sockets are
    /// filled first.
    /// </summary>
    static int Worth(ItemNeiCunData? gem) => EquipmentManager.HoldsGem(gem) ? (int)gem.setting.Rarity * RowOf(gem).level.ToInt32() : 0;

    /// <summary>
    /// Covers the furnace's own rarity and the one below: level 4 gives 3 and 4, level 1 gives only
    /// 1. The last affordable row wins, which favours the higher rarity.
    /// </summary>
    static GemSetting? NextGem(SingleDanFarmData furnace) => Enumerable.Range(Math.Max(1, furnace.CurLevel - 1), Math.Min(2, furnace.CurLevel))
        .SelectMany(rarity => DataTable.FindRarityPoSuiGem((Rarity)rarity))
        .Select(id => DataTable.gemDic[id])
        .LastOrDefault(row => Bag.Affords(row.consume.SplitPairs(), Bag.Spare));

    static bool CanBeRaised(ItemNeiCunData gem) =>
        DataTable.gemDic.Find(RowOf(gem).nextGem.ToInt32()) is { } next && Bag.Affords(next.consume.ToInt32(), Bag.Spare);

    void Inlay(ItemNeiCunData gem)
    {
        var sockets = Forging.Worn.Select(EquipmentManager.PieceOf).SelectMany(piece => piece.gemList.Select((held, at) => (piece, held, at)));
        // An equally good gem is not exchanged, which would gain nothing.
        if (sockets.OrderBy(socket => Worth(socket.held)).FirstOrDefault() is not ({ } piece, var held, var at) || Worth(held) >= Worth(gem))
            return;

        hands.Do(Deed.InlayGem, () =>
        {
            var wearer = Live.FindPerson(piece.belongP);
            EquipmentManager.Instance.OnOffLayGem(wearer, piece, at);
            // The old gem is out by now, and the new one is set only if it could be taken from the
            // bag.
            if (Bag.Items.LoseItem(gem.onlyId))
                EquipmentManager.Instance.OnInlayGem(wearer, piece, gem, at);
        });
    }
}
