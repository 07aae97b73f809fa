/*
 * Checks how skills are learnt, equipped and upgraded, and what books, pills and bloodline
 * upgrades do to a person. Items reach people in two ways: through SkillManager's own study call,
 * or through Send, which gives the item as a gift. The two follow different rules, since studying
 * adds a skill to the list while a gifted book replaces the one learnt before. A Fighter starts
 * with skill 5 at index 0, so learnt skills are found from index 1 on.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Disciples;

public sealed class SkillAndGiftTests : DiscipleTest
{
    static SkillManager Skills => SkillManager.Instance;

    [Fact]
    public void ASavedPersonLearnsASkillOnceAndCarriesOneOfEachElement()
    {
        var p = new PeopleProtoData();
        // One Ice skill and two different Fire skills: the second Fire skill is learnt but finds
        // its element taken, so only the first two ids end up equipped.
        int[] ids = [Skills.SkillIdByYuanSu(YuanSuType.Ice), SkillOf(YuanSuType.Fire), SkillOf(YuanSuType.Fire, 1)];
        foreach (int id in ids)
            Skills.EquipProtoSkill(p, Assert.IsType<SingleSkillData>(Skills.AddProtoSkill(id, p)));

        // A skill that the person already has gives null instead of a second entry.
        Assert.Null(Skills.AddProtoSkill(ids[1], p));
        Assert.Equal(ids[..2], p.AllSkillData.EquippedSkillIdList);
    }

    [Fact]
    public void APersonCarriesOneLearntSkillOfTheirElement()
    {
        var p = Fighter();
        Skills.OnStudySkill(SkillOf(YuanSuType.Fire), p);
        game.Until("功法书不够");

        foreach (int id in (int[])[SkillOf(YuanSuType.Fire), SkillOf(YuanSuType.Fire, 1), SkillOf(YuanSuType.Ice)])
        {
            // Studying uses up the book even when the skill cannot be equipped afterwards; the
            // equip call alone refuses the second Fire skill and the Ice one.
            Skills.OnStudySkill(Give(id).settingId, p);
            Skills.EquipSkill(p, p.allSkillData.skillList[^1]);
            Assert.Equal(0ul, Count(id));
        }

        game.Until("无法携带同类功法");
        game.Until("该功法与您当前属性不符,是否切换属性？");
        Assert.Equal([5, SkillOf(YuanSuType.Fire)], p.allSkillData.equippedSkillIdList);

        Skills.UnEquipSkill(p, p.allSkillData.skillList[1]);
        Skills.EquipSkill(p, p.allSkillData.skillList[2]);
        // The list keeps the order of learning: 5, first Fire, second Fire, Ice. Taking off the
        // first Fire skill makes room for the second.
        Assert.Equal([true, false, true, false], p.allSkillData.skillList.Select(skill => skill.isEquipped));
    }

    /// <summary>
    /// Books are asked for on the step that reaches a multiple of five: 4 to 5 costs one, 5 to 6
    /// none, 49 to 50 costs 32. Level 50 is the last and has no further cost.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    [InlineData(9, 3)]
    [InlineData(49, 32)]
    [InlineData(50, 0)]
    public void EveryFifthLevelCostsBooksAndTheDotWaitsForThem(int level, ulong books)
    {
        int id = SkillOf(YuanSuType.Fire);
        var skill = Assert.IsType<SingleSkillNeiCunData>(Skills.AddSkill(id, Live.Leader));
        (skill.skillLevel, skill.show) = (level, true);
        var cost = Skills.GetSkillUpgradeConsume(skill);
        // A cost without an entry for the book counts as zero books.
        Assert.Equal(books, cost.Find(item => item.settingId == id)?.count ?? 0);

        Skills.RefreshAllRedPointShow();
        // The dot must be dark before the cost is handed over, even at level 5, where no book is
        // needed but other items still are.
        Assert.False(IsLit(RedPointType.MainPanel_Btn_Knapsack));
        cost.ForEach(item => Give(item.settingId, (int)item.count));
        Skills.RefreshAllRedPointShow();
        Assert.Equal(level < 50, IsLit(RedPointType.MainPanel_Btn_Knapsack));

        Skills.OnUpgradeSkill(skill);
        // At level 50 the upgrade call changes nothing, so the expected level is capped there.
        Assert.Equal(Math.Min(level + 1, 50), skill.skillLevel);
    }

    [Fact]
    public void ANewBookReplacesTheLearntSkillButAKnownOneIsRefused()
    {
        var p = Fighter();
        int wanted = SkillOf(YuanSuType.Fire, 1);
        Send(p, Give(SkillOf(YuanSuType.Ice)));
        game.Until("该弟子的属性与该功法不符");

        Send(p, Give(SkillOf(YuanSuType.Fire)));
        Send(p, Give(wanted));
        // Level 9 marks the learnt skill, so a refused book that still reset it to level 1 would
        // be noticed.
        p.allSkillData.skillList[1].skillLevel = 9;
        Send(p, Give(wanted));
        game.Until("已经学习了该功法");
        Assert.Equal([(5, 1), (wanted, 9)], p.allSkillData.skillList.Select(skill => (skill.skillId, skill.skillLevel)));
        Assert.Equal([5, wanted], p.allSkillData.equippedSkillIdList);
        // Two books of this kind were given: the first was used up by learning, the refused one
        // stays in the bag.
        Assert.Equal(1ul, Count(wanted));
    }

    [Fact]
    public void ABookNeverCostsTheLeaderTheBasicAttackInUse()
    {
        Live.Leader.curUnlockedYuanSuList.Add(YuanSuType.Fire);
        RoleManager.Instance.ChangeYuanSu(Live.Leader, YuanSuType.Fire);
        Send(Live.Leader, Give(SkillOf(YuanSuType.Fire)));
        Assert.Equal([5, SkillOf(YuanSuType.Fire)], Live.Leader.allSkillData.equippedSkillIdList);
        Assert.True(Skills.CheckIfHaveSkill(5, Live.Leader));
    }

    /// <summary>
    /// The pill is refused while the disciple's status says they are stationed. Setting the status
    /// to None is enough to lift that; the building itself is not touched here. Success also resets
    /// the training and empties the properties.
    /// </summary>
    [Fact]
    public void ATalentIsRemovedOnlyFromAFreeDisciple()
    {
        var (p, pill) = (Fighter(), Give(ItemType.RemoveTalent));
        SampleGame.RaiseTo(p, 3);
        Station(p, Build(DanFarmIdType.EquipMake), StudentStatusType.DanFarmQuanLi);
        Send(p, pill);
        game.Until("该弟子正在驻守建筑，请先取消其驻守");

        p.studentStatusType = StudentStatusType.None;
        Send(p, pill);
        Assert.Equal((StudentTalent.None, 0, 0, 0ul), (p.talent, p.trainIndex, p.propertyList.Count, Count(pill.settingId)));
    }

    [Fact]
    public void MarrowWashingGetsLikelierUntilItRaisesTheRarityAndRestartsGrowth()
    {
        var (p, pill) = (Fighter(Rarity.Fan), Give(ItemType.XiSui, 3));
        SampleGame.RaiseTo(p, 3);
        Give(ItemIdType.LingShi, 1800);
        // A rate of -100 forces a failure and 100 a success, so the outcome does not hang on
        // chance. A failure adds the pill's param3 to the rate: were it 10, -100 would become -90.
        p.xiSuiRate = -100;
        Send(p, pill);
        game.Until($"洗髓失败，下次成功概率+{pill.setting.param3}%");
        Assert.Equal(pill.setting.param3.ToInt32() - 100, p.xiSuiRate);

        p.xiSuiRate = 100;
        Send(p, pill);
        Assert.Equal((Rarity.Huang, 0, YuanSuType.Fire, 100), (p.studentRarity, p.trainIndex, p.yuanSu, p.xiSuiRate));
        // The rarity has just risen from Fan to Huang, so the same kind of pill no longer fits and
        // the third one is not used up.
        Send(p, pill);
        game.Until("所选丹药与弟子品级不符");
        Assert.Equal(1ul, Count(pill.settingId));
    }

    [Fact]
    public void ABloodlineRisesFiveLevelsForEachMiddleRealm()
    {
        var bloodlines = XueMaiManager.Instance;
        Live.Leader.trainIndex = 10;
        bloodlines.UpgradeCost(XueMaiType.JingTong, 0).ForEach(item => Give(item.Id, item.Value));
        bloodlines.RefreshRedPoint();
        Assert.True(IsLit(RedPointType.MainPanel_Btn_ZhangMen));

        // Six tries are one more than the five levels that this realm allows, so the cap's message
        // has to appear; at the cap the red dot goes out too.
        for (int i = 0; i < 6; i++)
            bloodlines.OnUpgrade(Live.Leader, XueMaiType.JingTong);
        game.Until("境界不够，当前血脉等级已达上限");
        Assert.Equal(35, Live.Leader.BattleValue(PropertyIdType.JingTong));
        Assert.False(IsLit(RedPointType.MainPanel_Btn_ZhangMen));
    }

    /// <summary>
    /// The pieces are split at the bar and put in by index: [0] becomes 30% and [1] becomes 5.
    /// Marker [2] has no piece and stays as it is written.
    /// </summary>
    [Theory]
    [InlineData("伤害[0]，[1]秒[2]", "30%|5", "伤害30%，5秒[2]")]
    [InlineData("伤害[0]", "", "伤害")]
    public void ADescriptionsMarkersAreFilled(string text, string pieces, string filled) =>
        Assert.Equal(filled, Skills.ShowSkillFunctionDes(new SkillUpgradeSetting { upgradeDes = text, desReplace = pieces }));

    /// <summary>
    /// Picks from the skills that can be studied for an element, counting from zero, so nth 1 gives
    /// a different skill of the same element.
    /// </summary>
    static int SkillOf(YuanSuType element, int nth = 0) => DataTable.FindCanStudySkillListByYuanSu(element)[nth].Id;

    static void Send(PeopleData p, ItemNeiCunData item) => SendManager.Instance.OnSend(p, item, item.setting);
}
