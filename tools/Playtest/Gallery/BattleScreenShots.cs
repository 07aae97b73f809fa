using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The screens of a battle, from its preparation to its end.</summary>
static class BattleScreenShots
{
    const int StoryMap = 10001, StoryLevel = 1105;

    static BattleManager Battle => BattleManager.Instance;

    /// <summary>The sample sect's team, well armed, against three monsters in the civet country.</summary>
    static void StartFight(Driver game)
    {
        game.EnterSampleGame();
        SampleFight.Arm(Live.Leader, 23, SkillIdType.LieHuoFenTian, SkillIdType.XuanLeiJie, 110024);
        Live.Save.AllMapData.CurChoosedMapId = StoryMap;
        SampleFight.Start(Monsters(), BattleType.LiMaoZhangMenBattle);
    }

    [Shot]
    static void BattlePreparePanel(Driver game)
    {
        game.EnterSampleGame();
        SampleFight.Arm(Live.Leader, 12, SkillIdType.LieHuoFenTian, SkillIdType.XuanLeiJie, SkillIdType.RanHun);
        MapManager.Instance.curChoosedLevelId = StoryLevel;
        Ui.Open<BattlePreparePanel>(BattleType.FixedLevelBattle, SampleFight.Team, Monsters());
    }

    [Shot]
    static void PeopleTipsPanel(Driver game)
    {
        BattlePreparePanel(game);
        Ui.Open<PeopleTipsPanel>(Live.Leader);
    }

    [Shot]
    static void BattlePanel(Driver game)
    {
        StartFight(game);
        game.Wait(5);
        Battle.AddBattleBuff(Battle.Left.Current, 10057);
        Battle.AddBattleBuff(Battle.Left.Current, 10038);
        Battle.AddBattleBuff(Battle.Right.Current, 10011);
        SampleFight.FillEnergy();
    }

    [Shot]
    static void BattlePanel_Skill(Driver game)
    {
        StartFight(game);
        game.Wait(3.6f);
        SampleFight.FillEnergy();
        game.Tap(game.FindAll<SkillBtnView>()[1]);
        game.Until(game.IsOpen<skill_ljiutianxuanleijie>);
        game.Wait(Shots.SettleSeconds);
    }

    [Shot]
    static void BattlePanel_Escape(Driver game)
    {
        StartFight(game);
        game.Tap("btn_openEscape");
    }

    /// <summary>The tutorial's finger on a fighter waiting to come on, beside the names and bars of those who fight.</summary>
    [Shot]
    static void BattlePanel_Guided(Driver game)
    {
        StartFight(game);
        game.Wait(2);
        PanelManager.Instance.OpenNewGuideCanvas(DataTable.newGuideDic[(int)NewGuideIdType.QieRen], null);
        game.Wait(0.5f);
    }

    /// <summary>
    /// The first fight's lesson on switching, as a new player meets it: the finger on the girl who has just joined, whose name
    /// is the longest of the row.
    /// </summary>
    [Shot]
    static void BattlePanel_GuidedFirstFight(Driver game)
    {
        game.Awaken();
        game.Tap(game.FindAll<NPCView>().First(figure => figure.npcData.Id == NPCIDType.HunHun));
        game.ReadDialogue();
        game.Tap("btn_battle");
        game.Until(() =>
        {
            game.ReadDialogue();
            return game.Pointed is QieRenStudentView;
        });
        game.Wait(0.5f);
    }

    /// <summary>The lesson's finger and hint on the bar of energy, under the fighters.</summary>
    [Shot]
    static void BattlePanel_GuidedEnergy(Driver game)
    {
        StartFight(game);
        game.Wait(2);
        PanelManager.Instance.ShowWithTxtTaskGuidePanel(game.Find<Node>("BattlePanel/trans_energy/barBg"), "携带绝学后，每次攻击即可积攒气，当气集满，便能释放绝学。");
        game.Step();
    }

    /// <summary>The hint to withdraw and its finger on 撤退, at the corner under the fighters' names.</summary>
    [Shot]
    static void BattlePanel_GuidedEscape(Driver game)
    {
        StartFight(game);
        game.Wait(2);
        PanelManager.Instance.ShowWithTxtTaskGuidePanel(game.Find<Button>("btn_openEscape"), "如果支撑不住，可以先撤退，攒满气再来打！");
        game.Step();
    }

    /// <summary>The hint to retreat, which keeps off the fighters' portraits to switch to.</summary>
    [Shot]
    static void BattlePanel_EscapeHint(Driver game)
    {
        ShowEscapeHint(game);
        var hint = game.Find<Node>("TaskGuidePanel/bubble").WorldBounds;
        var portraits = game.FindAll<QieRenStudentView>().Select(view => view.Find<Button>()!);
        if (portraits.FirstOrDefault(portrait => !Clearance.Covering(hint, [], [portrait.WorldBounds]).IsClear) is { } covered)
            throw new PlaytestException($"The hint at {hint} lies on the portrait {covered.ScenePath} at {covered.WorldBounds}.");
    }

    /// <summary>The retreat asked about after the hint to it: the hint has done its work, and leaves the dialog clear.</summary>
    [Shot]
    static void BattlePanel_EscapeAfterHint(Driver game)
    {
        ShowEscapeHint(game);
        game.Tap("btn_openEscape");
        game.Step();
        if (PanelManager.Instance.curTaskGuidePanel is { Alpha: > 0 })
            throw new PlaytestException("The hint to retreat stays over the retreat's dialog.");
    }

    static void ShowEscapeHint(Driver game)
    {
        game.EnterNewGame();
        SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.HunHunTouZi));
        game.Wait(0.5f);
        var retreat = game.Find<Button>("btn_openEscape");
        PanelManager.Instance.ShowWithTxtTaskGuidePanel(retreat, "如果支撑不住，可以先撤退，攒满气再来打！");
        game.Step();
    }

    [Shot]
    static void BattlePanel_Win(Driver game)
    {
        game.EnterSampleGame();
        SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.ZhuLingNiao));
        game.Until("胜利");
        game.Wait(1);
    }

    /// <summary>The first fight's win, against the thug, as a new player meets it: no spoils, so the banner stands lowest.</summary>
    [Shot]
    static void BattlePanel_FirstWin(Driver game)
    {
        game.Awaken();
        game.Tap(game.FindAll<NPCView>().First(figure => figure.npcData.Id == NPCIDType.HunHun));
        game.ReadDialogue();
        game.Tap("btn_battle");
        game.FightToTheResult();
        game.Wait(1);
    }

    [Shot]
    static void BattlePanel_Lose(Driver game)
    {
        game.EnterNewGame();
        SampleFight.Start(SampleFight.Enemies(60, EnemyIdType.EHunZhu));
        game.Until("战败");
    }

    [Shot]
    static void XieZhanPanel(Driver game)
    {
        StartFight(game);
        Ui.Open<XieZhanPanel>(Battle.p1List[1]);
    }

    [Shot]
    static void StudentBattlePanel(Driver game)
    {
        game.EnterSampleGame();
        var team = SampleFight.Team;
        Ui.Open<StudentBattlePanel>(team[1], team[2], BattleType.Match);
        Battle.MimicBattle(team[1], team[2]);
    }

    static List<PeopleData> Monsters() =>
        SampleFight.Enemies(26, EnemyIdType.WuSeCaiLinMang, EnemyIdType.ZhuLingNiao, EnemyIdType.EHunZhu);
}
