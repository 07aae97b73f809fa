using Cloudpeak.Playtest.Samples;
using RoleData;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The panels of the sect and of its buildings.</summary>
static class SectShots
{
    [Shot]
    static void NewDanFarmBuildPanel(Driver game) => Open<NewDanFarmBuildPanel>(game);

    /// <summary>The finger on a building of the 建造 list, whose name, description and yield it must leave readable.</summary>
    [Shot]
    static void NewDanFarmBuildPanel_Guided(Driver game)
    {
        Open<NewDanFarmBuildPanel>(game);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.FindAll<NewDanFarmSingleView>()[1]);
        game.Step();
    }

    /// <summary>
    /// The finger on 灵田, the one row of the 建造 list as the opening's building lesson brings it: its description and
    /// yield lie close about its picture.
    /// </summary>
    [Shot]
    static void NewDanFarmBuildPanel_GuidedFirst(Driver game)
    {
        game.Awaken();
        game.BeatThug();
        GameTimeManager.Instance.dayProcessSpeed = float.PositiveInfinity;
        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        for (game.Wait(1); !game.IsOpen<NewDanFarmBuildPanel>() && game.Pointed is { } control; game.Wait(1))
            game.Tap(control);
        game.Wait(1);
    }

    /// <summary>The finger on 凡级矿场 in the 建造 list, whose yield line lies close under its neighbour's.</summary>
    [Shot]
    static void NewDanFarmBuildPanel_GuidedMine(Driver game)
    {
        Open<NewDanFarmBuildPanel>(game);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.FindAll<NewDanFarmSingleView>().First(entry => entry.danFarmSetting.Id == DanFarmIdType.YueLingKuangLu));
        game.Step();
    }

    /// <summary>The 建造 at the list's foot, as the lesson points at it once 灵田 is chosen, with the list's texts close above.</summary>
    [Shot]
    static void NewDanFarmBuildPanel_GuidedBuild(Driver game)
    {
        Open<NewDanFarmBuildPanel>(game);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.Find<Button>("btn_buildNewDanFarm"));
        game.Step();
    }

    [Shot]
    static void ZongMenUpgradePanel(Driver game) => Open<ZongMenUpgradePanel>(game);

    [Shot]
    static void ZongMenPanel(Driver game) => Open<ZongMenPanel>(game);

    [Shot]
    static void EconomyPanel(Driver game) => Open<EconomyPanel>(game);

    [Shot]
    static void ProductPropertyDesPanel(Driver game) => Open<ProductPropertyDesPanel>(game);

    [Shot]
    static void DistributeSliderPanel(Driver game) => Open<DistributeSliderPanel>(game, null, 14);

    [Shot]
    static void PoChanShowPanel(Driver game) => Open<PoChanShowPanel>(game);

    [Shot]
    static void ResearchPanel(Driver game)
    {
        game.EnterSampleGame();
        ResearchManager.Instance.OnResearch(ResearchSettingIdType.DanLuTypeResearch);
        game.Tap("确定");
        game.PassDays(9);
        Ui.Open<ResearchPanel>();
    }

    [Shot]
    static void ResearchPanel_Detail(Driver game)
    {
        Open<ResearchPanel>(game);
        game.Tap("btn_detail");
    }

    [Shot]
    static void OfflineIncomePanel(Driver game)
    {
        game.EnterSampleGame();
        RoleManager.Instance.TimeAddOfflineIncome(0, 200 * 60);
        game.Tap("btn_offLine");
    }

    [Shot]
    static void SingleDanFarmDetailPanel(Driver game) => Visit(game, DanFarmIdType.JinDanLu);

    /// <summary>The finger on a building's 升级, whose caption it must leave readable.</summary>
    [Shot]
    static void SingleDanFarmDetailPanel_Guided(Driver game) => VisitGuided(game, DanFarmIdType.JinDanLu, "btn_upgrade");

    /// <summary>The finger on 全力生产, at the right of the row of buttons, between 升级 and 炼丹.</summary>
    [Shot]
    static void SingleDanFarmDetailPanel_GuidedZone(Driver game) => VisitGuided(game, DanFarmIdType.JinDanLu, "btn_zone");

    /// <summary>The finger on the mine's 升级, on a page whose yield and seats lie close above the row of buttons.</summary>
    [Shot]
    static void SingleDanFarmDetailPanel_GuidedMine(Driver game) => VisitGuided(game, DanFarmIdType.YueLingKuangLu, "btn_upgrade");

    /// <summary>
    /// The finger on the first free disciple's 坐镇, as the opening's lesson brings it: from the task's 前往 to the field on
    /// the mountain, whose page points at the disciple as it opens.
    /// </summary>
    [Shot]
    static void SingleDanFarmDetailPanel_GuidedSeat(Driver game)
    {
        MountainShots.GuideToField(game, lessons: 2);
        game.Tap(game.Find<SingleFarmView>());
    }

    /// <summary>A building's page with a guide's finger on one of its buttons.</summary>
    static void VisitGuided(Driver game, int farm, string button)
    {
        Visit(game, farm);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.Find<Button>(button));
        game.Step();
    }

    [Shot]
    static void SingleDanFarmDetailPanel_Input(Driver game)
    {
        const int DeepMine = 20004;
        game.EnterSampleGame();
        var mine = SampleGame.Build(DeepMine, level: 1, -350, 700);
        LianDanManager.Instance.StartQuanLi(mine);
        LianDanManager.Instance.OnClickedFarm(mine);
    }

    [Shot]
    static void SingleDanFarmDetailPanel_Furnace(Driver game)
    {
        Visit(game, DanFarmIdType.LianDanLu);
        game.Find<ChooseFarmProductMatPanel>().Close();
    }

    [Shot]
    static void ChooseFarmProductMatPanel(Driver game)
    {
        SingleDanFarmDetailPanel_Furnace(game);
        LianDanManager.Instance.OnStopLianDan(Farm(DanFarmIdType.LianDanLu));
        Farm(DanFarmIdType.LianDanLu).ProductItemList.Clear();
        game.Tap("btn_chooseProduct");
    }

    [Shot]
    static void ChooseFarmProductMatPanel_Count(Driver game)
    {
        ChooseFarmProductMatPanel(game);
        game.Tap("btn_start");
    }

    [Shot]
    static void ChooseFarmProductMatPanel_Brewing(Driver game)
    {
        game.EnterSampleGame();
        game.PassDays(20);
        LianDanManager.Instance.OnClickedFarm(Farm(DanFarmIdType.LianDanLu));
    }

    [Shot]
    static void DanFarmUpgradePanel(Driver game)
    {
        Visit(game, DanFarmIdType.JinDanLu);
        game.Tap("btn_upgrade");
    }

    /// <summary>The finger on the upgrade pop-up's 升级, under the costs and the level's figures.</summary>
    [Shot]
    static void DanFarmUpgradePanel_Guided(Driver game)
    {
        DanFarmUpgradePanel(game);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.Find<DanFarmUpgradePanel>().Find<Button>("btn_upgrade")!);
        game.Step();
    }

    /// <summary>
    /// The finger on the first field's upgrade pop-up, as the opening's 升级 lesson brings it: from the task's 前往 to the
    /// field, its page's 升级 and the pop-up's, with a disciple seated under it.
    /// </summary>
    [Shot]
    static void DanFarmUpgradePanel_GuidedFirst(Driver game)
    {
        MountainShots.GuideToField(game, lessons: 3);
        game.Tap(game.Find<SingleFarmView>());
        game.Wait(1);
        game.Tap("btn_upgrade");
        game.Wait(1);
    }

    [Shot]
    static void EquipMakeBuildingPanel(Driver game) => Visit(game, DanFarmIdType.EquipMake);

    /// <summary>The notice that a disciple has left the forge's seat, on a page whose title bar holds the back button.</summary>
    [Shot]
    static void EquipMakeBuildingPanel_Unseated(Driver game)
    {
        Visit(game, DanFarmIdType.EquipMake);
        var forge = Farm(DanFarmIdType.EquipMake);
        if (forge.ZuoZhenStudentIdList[0] == 0)
            LianDanManager.Instance.ZuoZhen(Live.Roster.allStudentList.First(p => !p.IsStationed && p.studentStatusType == StudentStatusType.None), forge, 0);
        game.Wait(1);
        game.Tap(game.FindAll<SeatSlot>()[0]);
        game.Wait(0.5f);
    }

    [Shot]
    static void EquipMakeBuildingPanel_Making(Driver game)
    {
        Visit(game, DanFarmIdType.EquipMake);
        game.Tap("btn_makeEquipTag");
    }

    [Shot]
    static void LianDanBuildingPanel(Driver game)
    {
        Visit(game, DanFarmIdType.BaGuaLu);
        game.Tap("btn_makeTag");
    }

    [Shot]
    static void LianDanBuildingPanel_Composite(Driver game)
    {
        Visit(game, DanFarmIdType.BaGuaLu);
        game.Tap("btn_compositeTag");
    }

    [Shot]
    static void CangKuPanel(Driver game)
    {
        Visit(game, DanFarmIdType.CangKu);
        game.Hold("btn_addXiuWei", 1);
        foreach (var (seat, p) in Live.Roster.allStudentList.Where(p => p.Cultivates).TakeLast(2).Index())
            StudentManager.Instance.StudentAutoEatXiuWeiDan(p, Farm(DanFarmIdType.CangKu), seat);
        game.PassDays(3);
    }

    [Shot]
    static void OtherFunctionFarmDetailPanel(Driver game)
    {
        game.EnterSampleGame();
        SampleGame.Build(DanFarmIdType.JuBaoPen, level: 1, 0, 900);
        LianDanManager.Instance.OnClickedFarm(Farm(DanFarmIdType.JuBaoPen));
    }

    static void Open<T>(Driver game, params object?[] args) where T : PanelBase, new()
    {
        game.EnterSampleGame();
        Ui.Open<T>(args);
    }

    static void Visit(Driver game, int kind)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(Farm(kind));
    }

    internal static SingleDanFarmData Farm(int kind) =>
        LianDanManager.Instance.FindMyFarm(kind) ?? throw new PlaytestException($"The sample has no building {kind}.");
}
