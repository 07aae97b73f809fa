namespace Cloudpeak.Battle;

/// <summary>
/// What the guards of a secret realm's level drop today. Once the day's high-yield runs are used up, the odds of books and
/// the amount of materials fall to a tenth.
/// </summary>
sealed class GuardDrops(MiJingLevelSetting row, SingleMiJingPaiQianData realm)
{
    const int LowYieldDivisor = 10;

    readonly MiJingDay today = MiJingDay.Of(row, (CurWeekType)realm.WeekType);

    public List<string> EnemyIds => today.Enemies.SplitCfgStringOneDepth();

    /// <summary>Each item once, books before materials.</summary>
    public List<(int Id, int Count)> Roll() =>
    [
        .. from drop in RollBooks().Concat(RollMaterials())
           group drop.Count by drop.Id into same
           select (same.Key, same.Sum()),
    ];

    int Reduced(int amount) => realm.DayliHighNum < 1 ? amount / LowYieldDivisor : amount;

    IEnumerable<(int Id, int Count)> RollBooks()
    {
        if (today.BookNum.IsBlank())
            yield break;

        int drawn = RandomManager.Next(0, 100);
        var (_, count) = today.BookNum.SplitPairs().FindLast(odds => Reduced(odds.Id) > drawn);
        var books = today.Books.SplitIds();
        for (int i = 0; i < count && books.Count > 0; i++)
            yield return (AsItem(books.PickRandom()), 1);
    }

    /// <summary>In the graves of relics a "book" is an equipment set, which stands for any one of its blanks.</summary>
    int AsItem(int book)
    {
        if (row.taoFaType.ToEnum<TaoFaType>() != TaoFaType.ShenQiMuDi)
            return book;

        var rarity = MiJingManager.Instance.AwardRarityByMiJingLevel(row.level.ToInt32());
        return DataTable.FindTaoZhuangYuanPeiIdListByTaoZhuangType((EquipTaoZhuangType)book, rarity).PickRandom();
    }

    /// <summary>Each material gets a little under an even share, and the last in a random order gets the rest.</summary>
    IEnumerable<(int Id, int Count)> RollMaterials()
    {
        var materials = CommonUtil.Shuffle(today.Materials.SplitIds());
        int kinds = materials.Count;
        int total = Reduced(today.MaterialNum.ToInt32());
        int left = total;
        for (int i = 0; i < kinds && left > 0; i++)
        {
            int share = i == kinds - 1 ? left : RandomManager.Next((int)(total * 0.8f / kinds), total / kinds + 1);
            left -= share;
            yield return (materials[i], share);
        }
    }
}
