/*
 * Brings up the panels about disciples, each in a state worth a picture, by entering the sample
 * game, preparing people and items, and then opening or tapping. The order matters: disciples are
 * looked up in the live game, so a game has to be entered before Fighter, First or the leader is
 * read. OpenFor, ShowTab and GuideToTab hold the openings that several shots share, and some shots
 * carry on from the end of another. Whatever a panel should show from its opening is set before it
 * is opened.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The roster, a disciple's details, the talent test, the team, the gate and the chat.</summary>
static class DiscipleShots
{
    /// <summary>
    /// Looked up anew at each use, as the first LianGong disciple in the manager's list. It stays
    /// the same person within a shot only while that order holds.
    /// </summary>
    static PeopleData Fighter => First(StudentTalent.LianGong);

    [Shot]
    static void StudentHandlePanel(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_student");
    }

    /// <summary>The finger on the leader's 详情, as the bloodline lesson points at it, beside the card's 掌门 and its figures.</summary>
    [Shot]
    static void StudentHandlePanel_Guided(Driver game)
    {
        StudentHandlePanel(game);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.FindAll<InfoBigStudentView>().First(card => card.ActiveInHierarchy).btn_info);
        game.Step();
    }

    /// <summary>The finger on a disciple's cell in the roster, as the talent test's lesson points at the one to test.</summary>
    [Shot]
    static void StudentHandlePanel_GuidedPerson(Driver game)
    {
        StudentHandlePanel(game);
        game.Wait(1);
        // Index 2 is the third row among the active ones, so the roster must show at least three.
        PanelManager.Instance.ShowTaskGuidePanel(game.FindAll<InfoPanelStudentView>().Where(row => row.ActiveInHierarchy).ElementAt(2).btn);
        game.Step();
    }

    /// <summary>
    /// The finger on a newcomer's 详情, whose 属性 beside it is greyed until a talent is found: a greyed button is still a
    /// button, which the finger keeps off.
    /// </summary>
    [Shot]
    static void StudentHandlePanel_GuidedNewcomer(Driver game)
    {
        StudentHandlePanel(game);
        game.Wait(1);
        // Picks the row by the disciple's missing talent and not by its place, so the shot holds
        // when the roster's order changes; it fails if no such row is active.
        game.Tap(game.FindAll<InfoPanelStudentView>().First(row => row.ActiveInHierarchy && row.peopleData.talent == StudentTalent.None).btn);
        game.Wait(0.5f);
        PanelManager.Instance.ShowTaskGuidePanel(game.FindAll<InfoBigStudentView>().First(card => card.ActiveInHierarchy).btn_info);
        game.Step();
    }

    [Shot]
    static void StudentHandlePanel_workers(Driver game)
    {
        game.EnterSampleGame();
        // The argument opens the roster at its Product part directly, with no tap on a tab.
        Ui.Open<StudentHandlePanel>(StudentBigTag.Product);
    }

    [Shot]
    static void StudentDetails(Driver game)
    {
        game.EnterSampleGame();
        // The pills are given before the details open. The filter compares param3 as text, so a
        // row counts only if it holds exactly "1".
        foreach (var pill in DataTable._itemList.Where(row => row.Type == ItemType.Dan && row.param3 == "1"))
            ItemManager.Instance.GetItem(pill.Id, 24);
        game.OpenDetails(Fighter);
    }

    /// <summary>The bloodlines, as the details open them over themselves.</summary>
    [Shot]
    static void StudentDetails_bloodlines(Driver game)
    {
        game.EnterSampleGame();
        game.OpenDetails(Live.Leader);
        game.Tap("btn_xueMai");
    }

    [Shot]
    static void StudentDetails_breakthrough(Driver game)
    {
        game.EnterSampleGame();
        // Three things make the step ready: the disciple stands at step 29, three of the pill that
        // row 29 names are in hand, and the experience equals the need. The need is read from the
        // row of the disciple's current step, so the raise has to come first.
        SampleGame.RaiseTo(Fighter, 29);
        ItemManager.Instance.GetItem(DataTable._trainList[29].successDanId.ToInt32(), 3);
        Fighter.curXiuwei = DataTable._trainList[Fighter.trainIndex].xiuWeiNeed.ToUInt64();
        game.OpenDetails(Fighter);
    }

    [Shot]
    static void StudentDetails_soul(Driver game)
    {
        game.EnterSampleGame();
        Live.Leader.yuanShenShouSunTime = 4000;
        foreach (var pill in DataTable._itemList.Where(row => row.Type == ItemType.TiaoXiDan))
            ItemManager.Instance.GetItem(pill.Id, 3);
        game.OpenDetails(Live.Leader);
    }

    [Shot]
    static void StudentDetails_failure(Driver game)
    {
        StudentDetails_breakthrough(game);
        // Set before the tap, so that it counts for this attempt: the large negative addition
        // keeps the failure from hanging on a lucky roll. BreakThroughResPanel adds 100 in the
        // same field.
        Fighter.nextBreakThroughAdd = -200;
        game.Tap("btn_breakThrough");
        game.Wait(Shots.SettleSeconds);
    }

    [Shot]
    static void StudentDetails_worker(Driver game)
    {
        game.EnterSampleGame();
        game.OpenDetails(First(StudentTalent.LianDan));
    }

    [Shot]
    static void StudentDetails_newcomer(Driver game)
    {
        game.EnterSampleGame();
        // Takes the last of those without a talent, where First would take the first one.
        game.OpenDetails(StudentManager.Instance.GetTypeStudent(StudentTalent.None)[^1]);
    }

    [Shot]
    static void StudentDetails_equipment(Driver game) => ShowTab(game, "btn_weaponTag");

    [Shot]
    static void StudentDetails_skills(Driver game) => ShowTab(game, "btn_skillTag");

    /// <summary>The finger on the 装备 tab, just under the frame's title on its plaque, which it keeps off as off the title.</summary>
    [Shot]
    static void StudentDetails_GuidedEquipment(Driver game) => GuideToTab(game, "btn_weaponTag");

    /// <summary>The finger on the 功法 tab, under the middle of the title's plaque.</summary>
    [Shot]
    static void StudentDetails_GuidedSkills(Driver game) => GuideToTab(game, "btn_skillTag");

    [Shot]
    static void StudentDetails_ties(Driver game) => ShowTab(game, "btn_social");

    [Shot]
    static void SocializationPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<SocializationPanel>(Fighter);
        game.Tap("btn_record");
    }

    [Shot]
    static void DetailPropertyPanel(Driver game) => OpenFor<DetailPropertyPanel>(game, () => [Fighter]);

    [Shot]
    static void ZhengRongPanel(Driver game) => OpenFor<ZhengRongPanel>(game, () => [Fighter]);

    [Shot]
    static void BreakThroughResPanel(Driver game)
    {
        game.EnterSampleGame();
        // The raise comes first; then the experience is filled to what row 29 asks, and 100 is
        // added to the next breakthrough, all before the details open and the button is tapped.
        SampleGame.RaiseTo(Live.Leader, 29);
        (Live.Leader.curXiuwei, Live.Leader.nextBreakThroughAdd) = (DataTable._trainList[29].xiuWeiNeed.ToUInt64(), 100);
        game.OpenDetails(Live.Leader);
        game.Tap("btn_breakThrough");
        game.Wait(3);
    }

    /// <summary>The leader's tenth step opens 历练: its banner over the leader's page, where it hides nothing.</summary>
    [Shot]
    static void UnlockFunctionPanel_Stepped(Driver game)
    {
        game.EnterSampleGame();
        // Starts from zero and climbs to 9 before the page opens, so that only the step from 9 to
        // 10 happens with the page in view. Raised to 10 at once, the leader would have passed
        // that step before the page was there.
        Live.Leader.trainIndex = 0;
        SampleGame.RaiseTo(Live.Leader, 9);
        game.OpenDetails(Live.Leader);
        SampleGame.RaiseTo(Live.Leader, 10);
        game.Wait(0.4f);
    }

    /// <summary>
    /// The two lists run side by side, one number for each disciple: here 0 for the LianDan one and
    /// 0 for the EquipMake one.
    /// </summary>
    [Shot]
    static void StudentAddExpPanel(Driver game) => OpenFor<StudentAddExpPanel>(game, () =>
        [new List<int> { 0, 0 }, new List<PeopleData> { First(StudentTalent.LianDan), First(StudentTalent.EquipMake) }]);

    [Shot]
    static void TalentTestPanel(Driver game)
    {
        OpenFor<TalentTestPanel>(game, () => [First(StudentTalent.None)]);
        // Holds the button four times for 0.15 seconds, 0.6 in all, where the shots below fill the
        // bar through FillTalentBar.
        for (int tap = 0; tap < 4; tap++)
            game.Hold("btn_testBtn", 0.15f);
    }

    [Shot]
    static void TalentTestPanel_offer(Driver game)
    {
        game.EnterSampleGame();
        // Given before the panel opens, so that the item is in hand by the time the bar is full.
        ItemManager.Instance.GetItem(ItemIdType.TianJiTianFu, 1);
        Ui.Open<TalentTestPanel>(First(StudentTalent.None));
        game.FillTalentBar();
    }

    /// <summary>The talent just awakened, which the disciple's words under it speak of: both must read, with the task's banner.</summary>
    [Shot]
    static void TalentTestPanel_awakened(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<TalentTestPanel>(First(StudentTalent.None));
        game.FillTalentBar();
        // Calls the panel's handler for the first talent directly, so no slide has to be played.
        // The talent views must be up by then, which filling the bar sees to.
        game.Find<TalentTestPanel>().OnSlidedTalent(game.FindAll<SingleTalentView>()[0]);
        game.Wait(2);
        Ui.Open<AccomplishTaskPanel>();
        game.Wait(0.5f);
    }

    [Shot]
    static void GuideSlideTalentCanvas(Driver game)
    {
        TalentTestPanel_offer(game);
        // Index 0 relies on the shot before it having left the talents on offer.
        game.Tap(game.FindAll<SingleTalentView>()[0]);
        PanelManager.Instance.OpenGuideSlideTalentCanvas("TalentTestPanel/SingleTalentView");
    }

    [Shot]
    static void StudentTrainBuildingPanel(Driver game) => OpenFor<StudentTrainBuildingPanel>(game, () =>
        [Live.Save.AllBuildingData.BuildList.First(hall => hall.SettingId == BuildingIdType.StudentTrain)]);

    [Shot]
    static void TeamPanel(Driver game) => OpenFor<TeamPanel>(game, () => []);

    [Shot]
    static void ShanMenPanel(Driver game) => OpenFor<ShanMenPanel>(game, () => []);

    [Shot]
    static void StudentEventPanel(Driver game) => OpenFor<StudentEventPanel>(game, () =>
        [First(StudentTalent.CaiKuang), First(StudentTalent.ZaoHua), StudentEventType.XieEPanZong]);

    [Shot]
    static void NotedPeoplePanel(Driver game)
    {
        StudentEventPanel(game);
        // Settles the event by one of its choices before the list opens. The tap finds the choice
        // by its wording, so a change to that text in the game has to be made here too.
        game.Tap("命令交还灵石，不予追究");
        Ui.Open<NotedPeoplePanel>();
    }

    /// <summary>
    /// Shows the last skill in the fighter's list, so that list must not be empty.
    /// </summary>
    [Shot]
    static void StudentGetNewSkillPanel(Driver game) =>
        OpenFor<StudentGetNewSkillPanel>(game, () => [Fighter, Fighter.allSkillData.skillList[^1]]);

    [Shot]
    static void ChatPanel(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_chat");
        ChatManager.Instance.ZhangMenSpeak("诸位近来修行如何？明日随我下山走一趟，都早些歇息。");
        game.Wait(10);
    }

    [Shot]
    static void DanMuPanel(Driver game)
    {
        game.EnterSampleGame();
        PanelManager.Instance.AddDanMu("新的选秀已经开启", important: false);
        PanelManager.Instance.AddDanMu("宗门大比即将开始", important: true);
        game.Wait(2);
    }

    /// <summary>The views that no panel holds.</summary>
    [Shot]
    static void DiscipleViews(Driver game)
    {
        // The panel is opened only for its frame: its first child is hidden and the loose views
        // are laid out in the same body.
        OpenFor<NotedPeoplePanel>(game, () => []);
        var (panels, sheet) = (PanelManager.Instance, game.Find<Frame>().Body);
        sheet.Children[0].Active = false;
        var row = sheet.Add(Kit.Row());
        panels.OpenSingle<AddExpShowStudentView>(row, First(StudentTalent.EquipMake), 0);
        panels.OpenSingle<CanBreakThroughStudentView>(row, Fighter);
        // Asks for two of the pill that row 20 of the training table names; the item is made for
        // the view and not taken from the inventory.
        panels.OpenSingle<TrainDanItemView>(row, ItemNeiCunData.Of(DataTable._trainList[20].successDanId.ToInt32(), 2));
        panels.OpenSingle<StudentProAddShowView>(row, 22, 31);
        panels.OpenSingle<ZuoZhenDiZiView>(row, Fighter);
        CommonUtil.ShowStudentInfulenceRateByTotalPro(sheet.Add(Kit.Row()), 60);
        panels.OpenSingle<SingleHaoGanDesView>(sheet, 1);
        panels.OpenSingle<TuPoShiBaiSingle>(sheet, 1200, 21);
        // Opening a view returns it, so its text can be filled in here.
        panels.OpenSingle<SingleSuanMingResView>(sheet).txt.Text = "紫气东来";
        panels.OpenSingle<StudentTagScrollView>(sheet);
        game.Wait(2);
    }

    /// <summary>
    /// Fails when nobody has the talent, so the entered game must hold at least one disciple of
    /// each talent asked for.
    /// </summary>
    static PeopleData First(StudentTalent talent) => StudentManager.Instance.GetTypeStudent(talent)[0];

    /// <summary>
    /// Takes the arguments as a function because they are looked up in the live game. A plain array
    /// would be built by the caller before EnterSampleGame had run; with () =&gt; [Fighter], the
    /// fighter is read only after it.
    /// </summary>
    static void OpenFor<T>(Driver game, Func<object?[]> args) where T : PanelBase, new()
    {
        game.EnterSampleGame();
        Ui.Open<T>(args());
    }

    /// <summary>
    /// Waits a second after the details open, so that the tab is in its place before the finger is
    /// pointed at it. It shows the leader, where ShowTab shows the fighter.
    /// </summary>
    static void GuideToTab(Driver game, string tab)
    {
        game.EnterSampleGame();
        game.OpenDetails(Live.Leader);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.Find<TabButton>(tab));
        game.Step();
    }

    /// <summary>
    /// Ends on the tap with no wait of its own, so a tab that needs time to settle relies on
    /// whoever takes the shot.
    /// </summary>
    static void ShowTab(Driver game, string tab)
    {
        game.EnterSampleGame();
        game.OpenDetails(Fighter);
        game.Tap(tab);
    }
}
