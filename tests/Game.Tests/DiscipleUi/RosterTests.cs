/*
 * Checks the disciple roster and the details page opened from it: filtering and order, stepping
 * with the arrows, and the actions that change or remove a person. Tests drive the screen by
 * button names and read the outcome from the same PeopleData objects that the live game holds.
 * Actions that end in a dialogue take effect only when ReadDialogue has run, so several tests
 * check the state on both sides of it. Refusals are checked one condition at a time, in the order
 * a player would meet them.
 */
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Samples;

using Cloudpeak.Look;

namespace Cloudpeak.Tests.DiscipleUi;

public sealed class RosterTests : DiscipleUiTest
{
    IEnumerable<PeopleData> Listed => game.FindAll<InfoPanelStudentView>().Select(row => row.peopleData);

    PeopleData? Chosen => game.Find<StudentHandlePanel>().curChoosedP;

    [Fact]
    public void The_tabs_filter_and_order_the_roster()
    {
        var strong = Add(StudentTalent.LianGong, Rarity.Fan, level: 8);
        var rare = Add(StudentTalent.LianGong, Rarity.Tian);
        var miner = Add(StudentTalent.CaiKuang, Rarity.Huang);
        var smith = Add(StudentTalent.EquipMake, Rarity.Di);

        // The count leaves out the leader, who still heads the list. The others follow by falling
        // rarity: Tian, Di, Huang, Fan.
        TapAndSee("btn_student", $"弟子数：4/{Live.Roster.maxStudentNum}");
        Assert.Equal([Live.Leader, rare, smith, miner, strong], Listed);

        game.Tap("修武");
        // Among fighters the training step outweighs rarity, so the Fan disciple at step 8 comes
        // before the Tian one.
        Assert.Equal([strong, rare], Listed);
        Assert.Same(strong, Chosen);

        game.Tap("生产");
        game.Tap(StudentManager.Instance.TalentNameByTalent(StudentTalent.CaiKuang));
        Assert.Equal([miner], Listed);
        // The production tab chose its first row, the smith. Narrowing the list to miners must not
        // move that choice, though the smith is no longer listed.
        Assert.Same(smith, Chosen);

        // Everyone added has a talent, so this tab is empty and nobody may stay chosen from the
        // tab before.
        game.Tap("新人");
        Assert.Null(Chosen);
        Assert.False(game.IsOpen<InfoBigStudentView>());
    }

    [Fact]
    public void The_arrows_keep_the_tab_for_whoever_has_it()
    {
        var fighter = Add(StudentTalent.LianGong, Rarity.Tian);
        var worker = Add(StudentTalent.CaiKuang);
        game.OpenDetails(Live.Leader);
        game.Tap("btn_weaponTag");

        // The leader is first in the roster, so this tap must change nothing.
        game.Tap("btn_left");
        Assert.Same(Live.Leader, Chosen);
        game.Tap("btn_right");
        Assert.Equal((fighter, true), (Chosen, game.IsOpen<EquipPanel>()));
        game.Tap("btn_right");
        // A worker has no equipment or skill tab, so the page must fall back to one the worker
        // does have.
        Assert.Equal((worker, false, false), (Chosen, game.IsOpen<EquipPanel>(), game.CanTap("btn_skillTag")));

        game.Tap("btn_social");
        game.Tap("btn_left");
        Assert.True(game.CanTap("btn_record"));
        // The social tab stays open from worker to fighter, but the leader is refused it, so the
        // page returns to the information tab.
        game.Tap("btn_left");
        Assert.Equal((false, true), (game.CanTap("btn_record"), game.CanTap("btn_xiSui")));
    }

    /// <summary>
    /// A finger that drums on the details' arrows, clicks as the window reads them with their double clicks judged, steps one
    /// person a tap down the roster, and stops at its ends however many taps go past them, at any beat.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.3f)]
    public void A_drum_on_the_arrows_steps_a_person_a_tap_and_stops_at_the_ends(float beat)
    {
        var people = new[] { Add(StudentTalent.LianGong, Rarity.Tian), Add(StudentTalent.CaiKuang), Add(StudentTalent.EquipMake) };
        game.OpenDetails(Live.Leader);
        var order = Listed.ToList();

        Drum("btn_right", 2);
        Assert.Same(order[2], Chosen);
        // From index 2 of four people, one tap reaches the end and three go past it. The six taps
        // back are three steps and three more past the start.
        Drum("btn_right", 4);
        Assert.Same(order[^1], Chosen);
        Drum("btn_left", 6);
        Assert.Same(order[0], Chosen);
        Assert.Equal(people.Length + 1, order.Count);

        void Drum(string arrow, int taps)
        {
            game.DrumAt(game.PointOn(arrow), beat, taps);
            // Waits beyond the last tap, so that a click still being judged as a possible double
            // click has landed before Chosen is read.
            game.Wait(beat + 0.5f);
        }
    }

    [Theory]
    [InlineData("btn_removeTalent", "掌门无需重修")]
    [InlineData("btn_xiSui", "掌门无需洗髓")]
    [InlineData("btn_changeXingGe", "掌门无需改变性格")]
    [InlineData("btn_social", "掌门无法查看社交属性")]
    public void The_leader_is_not_remade(string button, string refusal)
    {
        game.OpenDetails(Live.Leader);
        TapAndSee(button, refusal);
        Assert.True(game.Find<TabButton>("btn_infoTag").IsOn);
    }

    [Fact]
    public void An_expelled_disciple_takes_leave_in_the_chat_and_the_leader_stays()
    {
        var p = Add();
        game.Tap("btn_student");
        TapAndSee("btn_remove", "我想掌门大人一定是在开玩喜");

        // Row 0 is the leader, so row 1 is the disciple.
        game.Tap(game.FindAll<InfoPanelStudentView>()[1]);
        TapAndSee("btn_remove", $"确定将{p.name}逐出宗门吗？");
        game.Tap("确定");
        // The last waiting line is looked up once, here, and the wait is for that text to appear.
        // The disciple must stay listed until the goodbye has been read.
        game.Until(WaitingChat[^1]);
        Assert.Contains(p, Listed);
        game.ReadDialogue();

        Assert.Equal([Live.Leader], Listed);
        Assert.True(game.Shows("弟子数：0/"));
    }

    [Theory]
    [InlineData(StudentStatusType.AtTeam, "该弟子已上阵，请先下阵")]
    [InlineData(StudentStatusType.AtExplore, "该弟子正在秘境探险，请先等待他回来")]
    public void A_disciple_who_may_not_leave_is_refused_before_any_goodbye(StudentStatusType status, string refusal)
    {
        var p = Add(StudentTalent.LianGong);
        // WaitingChat builds a new list on each read, so this keeps the lines from before the
        // attempts and shows later that no goodbye was queued.
        var chat = WaitingChat;
        game.Tap("btn_student");
        game.Tap(game.FindAll<InfoPanelStudentView>()[1]);
        p.studentStatusType = status;
        TapAndSee("btn_remove", refusal);
        Assert.False(game.Shows("逐出宗门吗"));

        // Should the disciple set out while the question is open, the answer is refused in the same way.
        p.studentStatusType = StudentStatusType.None;
        game.Tap("btn_remove");
        p.studentStatusType = status;
        TapAndSee("确定", refusal);

        Assert.False(game.IsOpen<DialogPanel>());
        Assert.Equal(chat, WaitingChat);
        Assert.Contains(p, Listed);
    }

    [Fact]
    public void A_talent_is_removed_only_after_the_checks_and_the_disciples_line()
    {
        var p = Add(StudentTalent.LianGong);
        game.OpenDetails(p);
        game.Tap("btn_removeTalent");
        TapAndSee("决定了", "沉魄净赋丹不够");

        Hold(FirstItemOf(ItemType.RemoveTalent), 1);
        // The pill is now in the bag, so the only thing left to refuse is the place in the team.
        StudentManager.Instance.StudentPrepareTeam(p.onlyId, up: true, 1, 0);
        game.Tap("btn_removeTalent");
        TapAndSee("决定了", "该弟子已上阵，请先下阵");

        StudentManager.Instance.StudentPrepareTeam(p.onlyId, up: false, 1, 0);
        game.Tap("btn_removeTalent");
        game.Tap("决定了");
        // Agreeing only starts the disciple's line; the talent and the pill go once it has been
        // read.
        Assert.Equal(StudentTalent.LianGong, p.talent);
        game.ReadDialogue();
        Assert.Equal((StudentTalent.None, 0ul), (p.talent, Bag.FindItemCount(FirstItemOf(ItemType.RemoveTalent))));
        Assert.False(game.CanTap("btn_skillTag"));
    }

    [Fact]
    public void Washing_the_marrow_names_its_chance_and_needs_the_pill_of_that_rarity()
    {
        var p = Add(rarity: Rarity.Xuan);
        p.xiSuiRate = 100;
        // The pill's param must match the person's rarity, and "3" is the one for Xuan.
        var pill = DataTable._itemList.Single(row => row.Type == ItemType.XiSui && row.param == "3");
        game.OpenDetails(p);
        // The person's xiSuiRate is added to the pill's own param2. With 100 added the wash
        // succeeds, so the rarity can be checked afterwards as one step up, from Xuan to Di.
        TapAndSee("btn_xiSui", $"(当前成功率：{pill.param2.ToInt32() + 100}%)");
        TapAndSee("决定了", $"{pill.name}不够");

        Hold(pill.Id, 1);
        game.Tap("btn_xiSui");
        game.Tap("决定了");
        Assert.Equal(Rarity.Di, p.studentRarity);
    }

    /// <summary>
    /// The outcome must be the same with no LingShi and with plenty.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10_000)]
    public void The_page_stays_on_a_newcomer_who_is_washed_and_shows_the_new_rarity(int stones)
    {
        // Both disciples start at Xuan, so the newcomer's rise to Di can change their order in the
        // roster; the page must follow the person and not the row.
        Add(StudentTalent.CaiKuang);
        var p = Add(rarity: Rarity.Xuan);
        p.xiSuiRate = 100;
        Hold(DataTable._itemList.Single(row => row.Type == ItemType.XiSui && row.param == "3").Id, 1);
        Hold(ItemIdType.LingShi, stones);
        game.OpenDetails(p);

        game.Tap("btn_xiSui");
        game.Tap("决定了");
        game.ReadDialogue();
        Assert.Equal((p.name, "地品"), (game.TextOf("txt_studentName"), game.TextOf("trans_showStudent/txt_rarity")));
    }

    [Fact]
    public void A_temperament_is_changed_once_the_stay_in_the_training_room_is_over()
    {
        var p = Add(StudentTalent.LianGong, Rarity.Fan);
        SampleGame.Build(DanFarmIdType.CangKu);
        Hold(ItemIdType.ChangeXingGe, 1);
        game.PassDays(8);
        game.OpenDetails(p);
        // After eight days the disciple has been seated in the training room, which blocks the
        // change even though the item is in the bag.
        TapAndSee("btn_changeXingGe", "该弟子在练功房，请等待片刻");

        // One who is ready to break through is not seated again.
        p.curXiuwei = DataTable._trainList[0].xiuWeiNeed.ToUInt64();
        game.PassDays(20);
        game.Tap("btn_changeXingGe");
        game.Tap("决定了");
        game.ReadDialogue();
        Assert.Equal(
            (0ul, StudentTexts.Temperament(p)),
            (Bag.FindItemCount(ItemIdType.ChangeXingGe), game.TextOf("trans_showStudent/txt_xingGe")));
    }

    [Fact]
    public void A_skill_is_studied_carried_and_put_down_from_its_card()
    {
        var p = Add(StudentTalent.LianGong);
        game.OpenDetails(p);
        game.Tap("btn_skillTag");
        // The skill's id is also the item id of its book, so the same number is used to put the
        // book in the bag.
        int skill = game.FindAll<BigSkillView>()[0].singleSkillData.skillId;
        TapAndSee("btn_study", "功法书不够");

        Hold(skill, 1);
        game.Tap("btn_study");
        game.Tap("btn_equip");
        Assert.Equal((skill, 0ul), (p.LearntSkill?.skillId, Bag.FindItemCount(skill)));
        game.Tap("btn_unEquip");
        Assert.Null(p.LearntSkill);
    }

    [Fact]
    public void Ties_are_split_at_zero_and_skip_those_who_left()
    {
        var (me, neutral, foe) = (Add(), Add(), Add());
        // The two lists pair up by index: neutral has 0, an id that belongs to nobody has 50, and
        // foe has -100. Zero counts on the friendly side, and the unknown id would show as a
        // second row if it were not skipped.
        me.socializationData.knowPeopleList.ReplaceWith([neutral.onlyId, 987654ul, foe.onlyId]);
        me.socializationData.haoGanDu.ReplaceWith([0, 50, -100]);
        game.OpenDetails(me);

        game.Tap("btn_social");
        Assert.Equal(
            neutral.name, Assert.Single(game.FindAll<SingleHaoGanDuStudentView>()).Find<SingleStudentView>()?.peopleData.name);
        TapAndSee("btn_chouHen", "仇恨值");
        Assert.Equal(
            foe.name, Assert.Single(game.FindAll<SingleHaoGanDuStudentView>()).Find<SingleStudentView>()?.peopleData.name);
    }

    [Fact]
    public void The_finger_leads_to_a_breakthrough_and_leaving_ends_the_guide()
    {
        var worker = Add(StudentTalent.CaiKuang);
        StudentManager.Instance.FullExp(worker);
        // Index 0 is the price of leaving level 1, where the worker starts.
        DataTable._studentUpgradeList[0].needMat.SplitPairs().ForEach(material => Hold(material.Id, material.Value));
        TaskManager.Instance.guide_studentTuPo = true;

        game.Tap("btn_student");
        // Follows the finger wherever it points, for at most four taps, so a guide that leads
        // nowhere fails the level check below instead of looping for ever. The step lets the guide
        // choose its target for the present screen before each tap.
        for (int taps = 0; taps < 4 && worker.studentLevel == 1; taps++)
        {
            game.Step();
            game.Tap(game.Find<TaskGuidePanel>().targetObj);
        }

        Assert.Equal(2, worker.studentLevel);
        game.Find<StudentHandlePanel>().Close();
        Assert.Equal((false, false), (game.IsOpen<TaskGuidePanel>(), TaskManager.Instance.guide_studentTuPo));
    }

    [Fact]
    public void The_finger_never_points_at_the_roster_behind_the_details()
    {
        Add(StudentTalent.LianGong);
        game.OpenDetails(Live.Leader);
        game.Tap("btn_weaponTag");
        TaskManager.Instance.guide_intenseEquip = true;

        // Moves to the disciple while the guide is waiting. The roster still lies behind the
        // details, and its btn_info must not become the target; pointing at nothing is allowed.
        game.Tap("btn_right");
        Assert.NotEqual("btn_info", game.Pointed?.Name);
    }

    [Fact]
    public void Leaving_at_the_tenth_step_teaches_the_trials_once()
    {
        Live.Leader.trainIndex = 10;
        Ui.Open<StudentHandlePanel>().Close();
        // TakeOnceGuide gives true only while a guide is untaken. False here means that closing
        // the panel already used up LiLian, and true below means that ChangeYuanSu was left alone.
        Assert.False(TaskManager.Instance.TakeOnceGuide(OnceGuideIdType.LiLian));
        Assert.True(TaskManager.Instance.TakeOnceGuide(OnceGuideIdType.ChangeYuanSu));
    }
}
