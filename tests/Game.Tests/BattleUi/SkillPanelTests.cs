/*
 * Plays through the skill panel of a new game: upgrading, studying, changing element, the guided
 * lessons, and how levels and properties are shown. Tests of upgrading go through OpenUpgrade,
 * which arms the leader with one skill and taps the way to it, while others open a panel directly
 * or call its static helpers. Table rows, skills and guide flags have to be set before the screen
 * that reads them is opened.
 */
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.BattleUi;

public sealed class SkillPanelTests : FightTest
{
    [Fact]
    public void UpgradingPaysAllOfItsCostsOrNone()
    {
        // One cost is held in full and the other not at all, so a payment that took costs one by
        // one would lose the first before failing on the second.
        var skill = OpenUpgrade(level: 1);
        var costs = SkillManager.Instance.GetSkillUpgradeConsume(skill);
        long Held(ItemNeiCunData cost) => (long)ItemManager.Instance.FindItemCount(cost.settingId);
        SampleGame.Give(costs[0].settingId, (long)costs[0].count);
        // Pays away the whole stock of the second cost, so that it starts from exactly 0 and ends
        // there again after the upgrade.
        ItemManager.Instance.TryPay(costs[1].settingId, (int)Held(costs[1]));
        long first = Held(costs[0]);

        game.Tap("btn_confirmUpgrade");
        Assert.True(game.Shows($"{costs[1].setting.name}不够"));
        // The refused tap must leave both the level and the first cost as they were.
        Assert.Equal((1, first), (skill.skillLevel, Held(costs[0])));

        SampleGame.Give(costs[1].settingId, (long)costs[1].count);
        game.Tap("btn_confirmUpgrade");
        Assert.Equal("Lv2", game.TextOf("txt_beforeUpgradeLv"));
        Assert.Equal((first - (long)costs[0].count, 0), (Held(costs[0]), Held(costs[1])));
    }

    /// <summary>
    /// Each line stands for ten levels and the bar fills by a tenth per level: level 10 is one full
    /// line, level 11 starts a second at 0.1, and level 50 fills the fifth, where the button no
    /// longer takes a tap.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.1f, true)]
    [InlineData(10, 1, 1, true)]
    [InlineData(11, 2, 0.1f, true)]
    [InlineData(50, 5, 1, false)]
    public void TheUpgradeViewFollowsTheLevel(int level, int lines, float fill, bool canRise)
    {
        OpenUpgrade(level);
        Assert.Equal(lines, game.FindAll<MaiLineView>().Count);
        Assert.Equal(fill, game.Find<Image>("upgradeProcessBar").FillAmount);
        Assert.Equal(canRise, game.CanTap("btn_confirmUpgrade"));
    }

    [Fact]
    public void ARouteThatReturnsToTheHeadIsJoinedToItsPreviousPoint()
    {
        // The route runs from point 3 to point 0. The row is rewritten before the panel opens, so
        // that the panel draws this route; its line starts at the later point, 0, and ends at the
        // earlier, 3.
        RewriteSkill(SkillIdType.LieHuoFenTian, jingMai: "3|0");
        OpenUpgrade(level: 1);
        var line = game.Find<ChainLightning>();
        Assert.Equal(
            (MeridianChart.Places[0], MeridianChart.Places[3]), (line.StartPosition?.Position, line.EndPostion?.Position));
    }

    [Theory]
    [InlineData(true, "该属性功法未解锁，请突破下个大境界")]
    [InlineData(false, "弟子只有一种灵根")]
    public void AForeignElementIsRefusedButTheArrowsReachIt(bool leader, string refusal)
    {
        var panel = Ui.Open<SkillPanel>(leader ? Live.Leader : Recruit(YuanSuType.Fire));
        game.Tap("yuanSuBtnList0");
        Assert.True(game.Shows(refusal));
        // The refused tap leaves the choice on Fire, from which two steps of the left arrow reach
        // Water.
        Assert.Equal(YuanSuType.Fire, panel.curChoosedYuanSuType);

        game.Tap("btn_left");
        game.Tap("btn_left");
        Assert.Equal(YuanSuType.Water, panel.curChoosedYuanSuType);
        // Changing the element must also move the chosen skill, to the first one now listed.
        Assert.Same(game.FindAll<BigSkillView>()[0].singleSkillData, panel.curChoosedSkill);
    }

    [Fact]
    public void TheUpgradeLessonLeadsFromTheTabToTheConfirmButton()
    {
        SampleFight.Arm(Live.Leader, 1, SkillIdType.LieHuoFenTian);
        (TaskManager.Instance.guide_upgradeSkill, TaskManager.Instance.guide_upgradeSkillId) = (true, SkillIdType.LieHuoFenTian);
        game.Tap("btn_knapsack");
        foreach (string step in new[] { "btn_skillTag", "btn_upgrade", "btn_confirmUpgrade" })
        {
            // Gives the guide time to settle on the next control; each tap in turn moves the
            // lesson on a step.
            game.Wait(1);
            // The finger may lie to any side, off the caption, but it points at a spot on the control.
            var aim = game.Find<TaskGuidePanel>().Find<GuideFinger>()!.WorldPosition;
            Assert.True(game.Find<Node>(step).WorldBounds.Contains(aim), $"The finger points at {aim}, off {step}.");
            game.Tap(step);
        }
        // Both must be false: the lesson's flag is cleared and its panel is closed.
        Assert.False(TaskManager.Instance.guide_upgradeSkill || game.IsOpen<TaskGuidePanel>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStudyLessonLeadsFromTheTabToTheBooksSkill(bool named)
    {
        // The lowest unlocked element, or the leader's own if none is unlocked.
        var element = Live.Leader.curUnlockedYuanSuList.DefaultIfEmpty(Live.Leader.yuanSu).Min();
        var skill = DataTable._skillList.Last(row => !row.canStudy.IsBlank() && !row.yuanSu.IsBlank()
            && row.yuanSu.ToEnum<YuanSuType>() == element && Live.Leader.allSkillData.Find(row.Id) is null);
        // The book is an item with the same id as the skill it teaches.
        SampleGame.Give(skill.Id, 1);
        (TaskManager.Instance.guide_studySkill, TaskManager.Instance.guide_studySkillId) = (true, named ? skill.Id : -1);
        game.OpenDetails(Live.Leader);

        game.Tap("btn_skillTag");
        game.Wait(1);
        // The expected button is the same whether the guide was given the skill's id or -1, so
        // without an id it has to find the skill by itself.
        var study = game.FindAll<BigSkillView>().Single(view => view.singleSkillData.skillId == skill.Id).btn_study;
        Assert.Same(study, game.Find<TaskGuidePanel>().targetObj);
        Assert.True(game.Find<TaskGuidePanel>().IsTargetInSight);

        game.Tap(study);
        Assert.Equal(skill.Id, Live.Leader.allSkillData.Find(skill.Id)?.skillId);
        Assert.False(TaskManager.Instance.guide_studySkill || game.IsOpen<TaskGuidePanel>());
    }

    [Fact]
    public void AnIconShowsItsLevelOnABadgeOfItsOwnAndNoneBeforeTheSkillIsLearnt()
    {
        SampleFight.Arm(Live.Leader, 24, SkillIdType.LieHuoFenTian);
        Ui.Open<SkillPanel>(Live.Leader);
        var icons = game.FindAll<BigSkillView>().Select(view => (view.singleSkillData.skillLevel, Level: view.Find<Label>("txt_lv")!)).ToList();

        // Without an unlearnt icon in the list, the check below would prove nothing about hidden
        // levels.
        Assert.Contains(icons, icon => icon.skillLevel == 0);
        Assert.All(icons, icon => Assert.Equal(icon.skillLevel >= 1, icon.Level.ActiveInHierarchy));
        var (_, learnt) = icons.First(icon => icon.skillLevel == 24);
        Assert.Equal("lv.24", learnt.Text);
        Assert.True(learnt.FindInParents<Surface>() is { Sprite.Path: "Kit/badge" }, "The level lies on the icon's own art.");
    }

    /// <summary>
    /// X is the unlearnt skill and ends last both times. The learnt ones do not keep the table's
    /// order, so a stable sort, which gives ABCX for both rows, would fail here.
    /// </summary>
    [Theory]
    [InlineData("ABCX", "ACBX")]
    [InlineData("XABC", "CBAX")]
    public void LearntSkillsAreBroughtForward(string table, string listed)
    {
        var entries = table.ToList();
        SkillPanel.BringForward(entries, entry => entry != 'X');
        Assert.Equal(listed, string.Concat(entries));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheNextStageIsComparedOnlyFromTheLevelBeforeIt(int level, bool compared)
    {
        // Level 3 shows the first stage's name alone; level 4 shows the second beside it.
        PanelManager.Instance.OpenSingle<SkillCompareView>(Stage.Root, DataTable.skillDic[SkillIdType.RanHun], level);
        Assert.Equal((true, compared), (game.Shows("初窥门径"), game.Shows("略有小成")));
    }

    /// <summary>
    /// The same kind of integer is a plain number, a whole percentage or hundredths of a percent,
    /// depending on the property: 2550 becomes 25.5%, without a trailing zero.
    /// </summary>
    [Theory]
    [InlineData(10003, 300, "300")]
    [InlineData(10005, 15, "15%")]
    [InlineData(10009, 57, "0.57%")]
    [InlineData(10012, 2550, "25.5%")]
    public void APropertyIsWrittenInItsOwnUnit(int id, int value, string text) =>
        Assert.Equal(text, SinglePropertyView.Format((PropertyIdType)id, value));

    SingleSkillNeiCunData OpenUpgrade(int level)
    {
        SampleFight.Arm(Live.Leader, level, SkillIdType.LieHuoFenTian);
        game.Tap("btn_knapsack");
        game.Tap("btn_skillTag");
        game.Tap("curEquippedSkillGridList0/SingleSkillView");
        // Fails here, not later in the test, if no skill was chosen.
        return Assert.IsType<SingleSkillNeiCunData>(game.Find<SkillPanel>().curChoosedSkill);
    }
}
