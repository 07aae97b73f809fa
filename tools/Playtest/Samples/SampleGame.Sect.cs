/*
 * Raises the sect, puts up its buildings and sets them working, paying for each step through the
 * game's own rules. Build, StartUpgrade and RaiseSectTo first Grant the cost and then call the
 * manager that spends it. Build also calls Finish, which ends the construction time at once.
 * DevelopSect runs these over the Estate table, then staffs the buildings, starts a production and
 * leaves one upgrade under way; it expects the disciples to be on the roster already.
 */
using RoleData;
using static Cloudpeak.Framework.DanFarmIdType;

namespace Cloudpeak.Playtest.Samples;

public static partial class SampleGame
{
    const int SectLevel = 7;
    const int HerbGarden = 30002;

    /// <summary>
    /// The sample's buildings: those around the dais first, then the rest of the lowest terrace and the one above.
    /// </summary>
    static readonly (int Kind, int Level, float X, float Y)[] Estate =
    [
        (LianDanLu, 2, -810, -1090), (EquipMake, 1, -195, -1090), (JinDanLu, 7, -260, -1402), (JuLingZhen, 1, -770, -1370),
        (YueLingKuangLu, 4, 190, -1050), (HerbGarden, 5, 190, -1420), (BaGuaLu, 1, 530, -1200), (CangKu, 1, 540, -1570),
        (FanJiLingShu, 3, 350, -280), (FanJiCangJingGe, 3, -420, -100), (JinDanLu, 5, -780, -60), (JinDanLu, 4, 720, -60),
    ];

    /// <summary>Raises the sect by its own rules, giving it just what each step costs.</summary>
    public static void RaiseSectTo(int level)
    {
        var sect = ZongMenManager.Instance;
        // Cost and materials are read again on each pass, since they belong to the current level.
        // The loop ends only because each upgrade raises the level.
        while (Live.Save.AllZongMenData.ZongMenLevel < level)
        {
            Grant([(ItemIdType.LingShi, sect.CurrentRow.cost.ToInt32()), .. sect.UpgradeMaterials()]);
            sect.UpgradeZongMen();
        }
    }

    /// <summary>A finished building, built and upgraded by the rules, on a plot bought for it if need be.</summary>
    public static SingleDanFarmData Build(int kind, int level = 1, float x = -195, float y = -1090)
    {
        var (rules, estate, row) = (LianDanManager.Instance, Live.Save.AllDanFarmData, DataTable.danFarmDic[kind]);
        // Both limits, on buildings of this kind and on plots, are lifted before building, and
        // only when they have been reached.
        if (rules.IsAtKindLimit(kind))
            rules.UnlockDanFarm(kind);
        if (estate.DanFarmList.Count >= estate.UnlockedFarmNum)
            BuyPlot();

        Grant([(ItemIdType.LingShi, row.buildCost.ToInt32())]);
        rules.OnBuildNewDanFarm(kind, x, y);
        // The new building is taken to be the last in the list, so nothing else may be added in
        // between.
        var farm = estate.DanFarmList[^1];
        Finish(farm);
        // Building gives level 1, so level 7 takes six upgrades. Each is finished before the next
        // begins, as its cost depends on the level reached.
        for (int next = 2; next <= level; next++)
        {
            StartUpgrade(farm);
            Finish(farm);
        }

        return farm;
    }

    /// <summary>
    /// Leaves the upgrade running; call Finish to complete it.
    /// </summary>
    public static void StartUpgrade(SingleDanFarmData farm)
    {
        Grant([(ItemIdType.LingShi, farm.Setting.upgradeCost.AtLevel(farm.CurLevel))]);
        // Material is granted only when the setting gives exactly two numbers, an id and a count.
        if (farm.Setting.UpgradeMaterial(farm.CurLevel) is [var material, var count])
            Grant([(material, count)]);
        LianDanManager.Instance.DanFarmUpgrade(farm);
    }

    static void DevelopSect()
    {
        RaiseSectTo(SectLevel);
        // ToList builds everything now, once and in table order. A lazy query would build the
        // estate again each time it was walked through.
        var farms = Estate.Select(plan => Build(plan.Kind, plan.Level, plan.X, plan.Y)).ToList();
        BuyPlot();
        foreach (var farm in farms.Where(farm => farm.Talent is not (StudentTalent.None or StudentTalent.LianGong)))
        {
            // A worker is taken only if not yet stationed, so no one gets two buildings. A
            // building with no worker left stays empty.
            if (Live.Roster.allStudentList.Find(p => p.talent == farm.Talent && !p.IsStationed) is { } worker)
                LianDanManager.Instance.ZuoZhen(worker, farm, seat: 0);
        }

        // The first entry of the Estate table, a LianDanLu.
        var furnace = farms[0];
        int pill = furnace.Setting.param.SplitCfg()[0][0];
        // Forty times the recipe is granted for an order of 24.
        Grant(LianDanManager.RecipeOf(pill).Select(material => (material.Id, material.Count * 40)));
        LianDanManager.Instance.ProductNeedMatItem(furnace, pill, 24);
        // Started only now, because Finish runs the processing too and is called for every
        // building before this. The four rounds below then move the work along.
        StartUpgrade(farms[^1]);
        for (int day = 0; day < 4; day++)
            LianDanManager.Instance.OnProcessingDanFarm();

        PanelManager.Instance.CloseAllPanel(PanelManager.Instance.trans_layer3);
        PanelManager.Instance.ClearLayer2Panel();
    }

    static void BuyPlot()
    {
        // The price is read before the unlocking, which may change it.
        Grant([(ItemIdType.LingShi, Live.Save.AllDanFarmData.UnlockFarmNeedLingShiNum)]);
        ZongMenManager.Instance.UnlockDanFarmPos();
    }

    static void Finish(SingleDanFarmData farm)
    {
        // With no time left, the next processing round completes the work. That call names no
        // building, so other work under way may advance with it.
        farm.RemainTime = 0;
        LianDanManager.Instance.OnProcessingDanFarm();
    }

    static void Grant(IEnumerable<(int Id, int Count)> items)
    {
        // Counts of zero or less are skipped, so a free step grants nothing.
        foreach (var (id, count) in items.Where(item => item.Count > 0))
            ItemManager.Instance.GetItem(id, count);
    }
}
