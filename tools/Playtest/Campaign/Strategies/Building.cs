/*
 * Spends the bag on four things in a fixed order: a new building, the sect's next level, upgrades
 * of standing buildings, and a study. The first and third need a free place in the builders'
 * queue, so a new building gets its chance before upgrades fill it. ShareFor and SectShare set how
 * much of the bag each purchase may claim, and rise when a character's task asks for that deed.
 * The search for ground keeps its position between rounds, and ends for good once mountainFull is
 * set.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Raises the sect, builds all that it allows, and upgrades what is still of use, spirit fields first.</summary>
sealed class Building(Hands hands) : IStrategy
{
    const float PlacingSeconds = 4;
    const int SiteSpacing = 50;

    /// <summary>The places that were found taken, which they stay.</summary>
    int sitesTried;

    /// <summary>Set once no free ground is left: the sect then grows by upgrades alone.</summary>
    bool mountainFull;

    public static IList<SingleDanFarmData> Standing => Estate.DanFarmList;

    /// <summary>The stones of a map that the sect's next level still needs.</summary>
    public static ItemSetting? LackingRelic => Bag.Items.FindLacking(Sect.UpgradeMaterials().Take(1));

    static AllDanFarmData Estate => Live.Save.AllDanFarmData;

    static LianDanManager Works => LianDanManager.Instance;

    static ZongMenManager Sect => ZongMenManager.Instance;

    static bool HasBuilders => Estate.ReBuildingIndexList.Count < ConstantVal.farmBuildMaxQueueNum;

    public void Play()
    {
        if (HasBuilders && !mountainFull && NextKind() is { } kind)
            hands.Do(Deed.Build, () => Build(kind));

        if (Sect.NextRow is not null && Bag.Affords([(ItemIdType.LingShi, Sect.CurrentRow.cost.ToInt32()), .. Sect.UpgradeMaterials()], SectShare))
            hands.Do(Deed.UpgradeSect, Sect.UpgradeZongMen);

        // Everything is judged afresh on each pass, as an upgrade changes prices, the bag and the
        // queue; the loop ends when no builder is free or nothing qualifies. Price divided by
        // share gives the rank: 300 at a share of 0.5 counts as 600 and waits behind 400 at a
        // share of 1.
        while (HasBuilders && Standing.Where(IsWorthUpgrading).MinBy(farm => UpgradePrice(farm) / ShareFor(farm.Setting)) is { } farm)
            hands.Do(Deed.UpgradeBuilding, () => Works.DanFarmUpgrade(farm));

        if (Live.Save.AllResearchData.ResearchList.FirstOrDefault(IsWorthStudying) is { } topic)
            hands.Do(Deed.Research, () => ResearchManager.Instance.OnResearch(topic.SettingId));
    }

    static double SectShare => Errands.AskFor(TaskType.UpgradeZongMen) ? Bag.Urgent : 2 * Bag.Useful;

    static bool IsWorthStudying(SingleResearchData topic) =>
        !topic.IsResearching && topic.CurLevel < topic.LevelLimit && Bag.Affords(ResearchManager.PriceOf(topic), Bag.Spare / 2);

    static DanFarmSetting? NextKind()
    {
        // With every unlocked plot in use, a new building also needs another plot, so its price is
        // added to the building cost below. If no plot can be unlocked, there is nothing to build.
        bool needsPlot = Standing.Count >= Estate.UnlockedFarmNum;
        if (needsPlot && !Sect.JudgeIfCanUnlockFarm())
            return null;

        return Sect.FindAllUnlockedFarmIdList()
            .Where(id => !Works.IsAtKindLimit(id))
            .Select(id => DataTable.danFarmDic[id])
            .Where(row => Bag.Affords(row.buildCost.ToInt32() + (needsPlot ? Estate.UnlockFarmNeedLingShiNum : 0)))
            .MinBy(row => row.buildCost.ToInt32());
    }

    void Build(DanFarmSetting kind)
    {
        hands.GoTo(SceneType.Mountain);
        // Without a site it returns before a plot is unlocked, so nothing is spent on a building
        // that has no place.
        if (FindSite(kind) is not { } site)
        {
            mountainFull = true;
            return;
        }

        if (Standing.Count >= Estate.UnlockedFarmNum)
            Sect.UnlockDanFarmPos();
        Works.OnBuildNewDanFarm(kind.Id, site.X, site.Y);
        hands.Spend(PlacingSeconds);
        hands.Journal.Reach("first building");
    }

    /// <summary>The first free ground from the foot of the mountain up, or null when there is none.</summary>
    Vector2? FindSite(DanFarmSetting kind)
    {
        var mountain = hands.Game.Find<MountainPanel>();
        var map = mountain.trans_content.WorldBounds;
        var size = Sprite.Load(kind.Footprint)?.Size ?? Vector2.Zero;
        var (columns, rows) = ((int)(map.Width - size.X) / SiteSpacing, (int)(map.Height - size.Y) / SiteSpacing);
        // Sites are numbered row by row: with 10 columns, site 23 is column 3 of row 2. The
        // counter is a field, so places already found taken are not tested again.
        for (; sitesTried < columns * rows; sitesTried++)
        {
            var centre = map.Min + size / 2 + SiteSpacing * new Vector2(sitesTried % columns, sitesTried / columns);
            // Returning here skips the increment, so the next search tests this site again and
            // passes it if the new building stands there. The result is measured from the map's
            // centre, not from its corner.
            if (!mountain.IsTaken(Rect.Around(centre, size)))
                return centre - map.Center;
        }

        return null;
    }

    static int UpgradePrice(SingleDanFarmData farm) => farm.Setting.upgradeCost.AtLevel(farm.CurLevel);

    static bool IsWorthUpgrading(SingleDanFarmData farm)
    {
        // A workshop is not upgraded while it is working, whereas a building of Common work may
        // be.
        if (farm.IsUnderConstruction || (farm.IsWorking && farm.Work != DanFarmWorkType.Common) || !CanGrow(farm))
            return false;

        // A building whose upgrade lists no material passes on price alone. If 10 are listed, a
        // workshop needs 10 in the bag and a Common building 30.
        return Bag.Affords(UpgradePrice(farm), ShareFor(farm.Setting))
            && (farm.Setting.UpgradeMaterial(farm.CurLevel) is not [var material, var count] || Bag.Count(material) >= TimberFor(farm, count));
    }

    /// <summary>Workshops come first; anything else leaves timber for them and for the sect.</summary>
    static int TimberFor(SingleDanFarmData farm, int count) => farm.Work == DanFarmWorkType.Common ? 3 * count : count;

    /// <summary>
    /// A required sect level of zero or less counts as no possible upgrade, as does a building
    /// already at the last level of its cost table.
    /// </summary>
    static bool CanGrow(SingleDanFarmData farm) => farm.CurLevel < farm.Setting.upgradeCost.LevelCount()
        && Sect.FarmNextLevelNeedZongMenLevel(farm) is var need and > 0 && need <= Live.Save.AllZongMenData.ZongMenLevel;

    /// <summary>
    /// The first matching arm wins, so the order matters: a workshop gets the urgent share even if
    /// its rarity is below the leader's realm, which would give a Common building only a quarter of
    /// Bag.Spare.
    /// </summary>
    static double ShareFor(DanFarmSetting row) => row switch
    {
        { Work: not DanFarmWorkType.Common } => Bag.Urgent,
        _ when row.type.ToEnum<DanFarmType>() == DanFarmType.MoneyDan => Errands.AskFor(TaskType.HaveABLevelCFarm) ? Bag.Urgent : 2 * Bag.Useful,
        { Id: DanFarmIdType.FanJiLingShu } => Bag.Useful,
        _ when row.rarity.ToInt32() < RoleManager.Instance.GiantLevel(Live.Leader) || row.type.ToEnum<DanFarmType>() == DanFarmType.CangJingGe =>
            Bag.Spare / 4,
        _ => Bag.Useful / 2,
    };
}
