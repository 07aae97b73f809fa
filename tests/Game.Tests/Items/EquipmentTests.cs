/*
 * Plays the life of a piece of equipment: forging, wearing, strengthening, refining, setting gems
 * and dissolving, with the combining of gems besides. The constructor starts a new game and builds
 * the forge that the tests share. Some tests call the managers directly, others tap through the
 * panels, and both then read the saved data and the texts shown. Afford pays in what the next step
 * costs, so a test can check that nothing is left over. Several tests save and reload, after which
 * pieces are looked up afresh.
 */
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Items;

public sealed class EquipmentTests : GameTest
{
    /// <summary>
    /// Sword is the id of a design and Ore the material that its making and strengthening cost. Two
    /// gems of the id Ruby combine into 51120.
    /// </summary>
    const int Sword = 21101, Ore = 111001, Ruby = 51110;

    readonly SingleDanFarmData forge;

    /// <summary>
    /// xUnit constructs the class anew for each case, so each starts from a new game. The order
    /// counts: the game must exist before the sect is raised and the forge is built in it.
    /// </summary>
    public EquipmentTests()
    {
        game.EnterNewGame();
        SampleGame.RaiseSectTo(12);
        forge = SampleGame.Build(DanFarmIdType.EquipMake);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
    }

    /// <summary>
    /// Read on each use rather than kept in a field, so it is the current instance that answers.
    /// </summary>
    static EquipmentManager Rules => EquipmentManager.Instance;

    static long Owned(int id) => (long)ItemManager.Instance.FindItemCount(id);

    [Fact]
    public void Forging_is_refused_without_ore_then_takes_thirty_days_and_teaches_the_smith()
    {
        var smith = SampleGame.AddDisciple(StudentTalent.EquipMake);
        // The smith is seated before the job starts, as the job is to teach him and to hold him in
        // his seat.
        LianDanManager.Instance.ZuoZhen(smith, forge, seat: 0);
        OpenMakingTab();
        // The forge is still of a level that does not open the second rarity, so the tap is
        // answered with a message.
        game.Tap("rarityBtns1");
        Assert.True(game.Shows("炼器房2级开放"));
        game.Tap("btn_startMake");
        Assert.True(game.Shows(DataTable.itemDic[Ore].name + "不足"));
        // A refusal for want of ore must not leave a job behind.
        Assert.Null(EquipmentManager.Job);

        // Exactly the cost, so that the 0 ore checked below shows that the whole of it was taken.
        Afford(DataTable.equipmentDic[Sword].makeCost.SplitPairs());
        game.Tap("btn_startMake");
        var job = Assert.IsType<EquipMakeData>(EquipmentManager.Job);
        Assert.Equal($"[当前产出：{DataTable.equipmentDic[Sword].name}]", game.TextOf("txt_equipName"));
        game.PassDays(2);
        // Two days of thirty are 6.7%. The ore goes at the start, while the first property has not
        // grown yet.
        Assert.Equal((0, 0, "6.7%"), (Owned(Ore), job.CurProNumList[0], game.TextOf("txt_process")));
        game.PassDays(1);
        // Growth comes on the third day and not on the two after it, so the figure moves in steps
        // of several days, not daily.
        int grown = job.CurProNumList[0];
        game.PassDays(2);
        Assert.True(grown > 0 && job.CurProNumList[0] == grown);
        // The smith cannot be taken from his seat while the job runs.
        game.Tap("btn_remove");
        Assert.True(game.Shows("请等待法器制造完成"));
        // With the 2, 1 and 2 days before, these 25 make the thirty.
        game.PassDays(25);

        var piece = EquipmentManager.PieceOf(Assert.Single(ItemManager.Instance.FindItemListByType(ItemType.Equip)));
        // The piece takes over the job's target, not a figure of its own. Its rate is stored as 20
        // for each quality above the lowest and shown as 25%, so a stored 40 reads 50.0%.
        Assert.Equal((job.TargetProNumList[0], 20 * (job.Quality - 1)), (piece.propertyList[0].num, piece.youHuaLv));
        Assert.Equal($"优化率：{25 * (job.Quality - 1)}.0%", game.TextOf("EquipMakeFinishPanel/txt_youHuaLv"));
        // With the job done, the smith is at rest in his seat and the forge is free for another.
        Assert.Equal((StudentStatusType.DanFarmRelax, null), (smith.studentStatusType, EquipmentManager.Job));
        game.Tap("btn_goToEquip");
        // The way to the equipment goes through the smith's gain in experience first.
        Assert.True(game.IsOpen<StudentAddExpPanel>());
    }

    /// <summary>
    /// The figures fit a base of 60 and a step of 8 times 1, 1.2, 1.4, 1.6 or 1.8 by quality, with
    /// a refinement adding a fifth. Base and step are rounded apart: refined Orange is 115.2 and
    /// 15.36, so 115 + 15 = 130, where rounding their sum would give 131.
    /// </summary>
    [Theory]
    [InlineData(Quality.Green, 60, 68, 82)]
    [InlineData(Quality.Blue, 72, 82, 98)]
    [InlineData(Quality.Purple, 84, 95, 114)]
    [InlineData(Quality.Orange, 96, 109, 130)]
    [InlineData(Quality.Gold, 108, 122, 147)]
    public void The_figure_the_forge_gives_is_kept_through_strengthening_refining_and_every_reload(
        Quality quality, int forged, int strengthened, int refined)
    {
        // Must come before the job starts, so that the draw is certain. Each row's weights become
        // 1 for the wanted quality and 0 for the others.
        DrawOnly(quality);
        var design = DataTable.equipmentDic[Sword];
        Afford(design.makeCost.SplitPairs());
        Rules.StartMakeEquip(design, forge);
        game.PassDays(EquipmentManager.ForgingDays);
        // The result counts up from the design's figure, as the forge showed it, to the forged one, which is what is worn.
        game.Wait(2.1f);
        var result = game.Find<EquipMakeFinishPanel>().Find<Engine.Scene.Node>("trans_mainProCompareGrid");
        // Blue shows 72 and +12, and Green, which adds nothing to the design's 60, shows +0.
        Assert.Equal(($"{forged}", $"+{forged - 60}"), (result?.Find<Label>("txt_Val")?.Text, result?.Find<Label>("txt_studentAdd")?.Text));
        // Slot 0 is where Worn looks, so the piece has to be put on there before the first check.
        Rules.OnEquip(Live.Leader, Assert.Single(ItemManager.Instance.FindItemListByType(ItemType.Equip)), 0);
        AssertKept(forged);

        // What the old rule, the base without its quality and a step for the first level, would have stored.
        Worn.propertyList[0].num = 60 + EquipmentNeiCunData.IntenseStep(0, 8, quality);
        // The stored figure is wrong on purpose. The reload has to work it out again from level,
        // refinement and quality, and so return to the forged one.
        game.SaveAndReload();
        AssertKept(forged);

        // The cost is asked for just before each step, since it depends on the piece's present
        // level or refinement.
        Afford(Rules.StrengtheningCost(Worn));
        Rules.OnIntenseEquip(Live.Leader.curEquipItemList[0]!, forge);
        AssertKept(strengthened);

        Afford(Rules.EquipJingLianCostList(Worn.setting, Worn.jingLianLv));
        Rules.OnJingLianEquip(Live.Leader.curEquipItemList[0]!);
        AssertKept(refined);

        Ui.Open<EquipChangePanel>(Live.Leader, 0);
        game.Wait(0.3f);
        Assert.Equal(CommonUtil.QualityName(quality), game.Find<UpItemTipsPanel>().Find<Label>("txt_quality")?.Text);
    }

    /// <summary>
    /// Finds the piece anew on each use, so no test keeps hold of an object from before a reload.
    /// Slot 0 must be filled, as null is not expected here.
    /// </summary>
    static EquipmentNeiCunData Worn => EquipmentManager.PieceOf(Live.Leader.curEquipItemList[0]!);

    /// <summary>
    /// Levels count from 1 to 25 and refinements from 0 to 5. A value outside counts as the nearest
    /// end, so level -1 counts as 1 and a refinement of 6 as 5, while the saved numbers stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(-1, -1, 1, 0)]
    [InlineData(1_000_000_000, 0, 25, 0)]
    [InlineData(int.MaxValue, 1_000_000_000, 25, 5)]
    [InlineData(3, 6, 3, 5)]
    public void A_save_with_a_level_or_refinement_out_of_reach_counts_the_nearest_keeps_it_and_no_figure_overflows(
        int level, int jingLian, int countedLevel, int countedJingLian)
    {
        Rules.OnEquip(Live.Leader, SampleGame.GivePiece(Sword, Quality.Gold), 0);
        (Worn.curLevel, Worn.jingLianLv) = (level, jingLian);
        // The expected value comes from the counted level and refinement, not from the saved ones.
        int main = EquipmentNeiCunData.MainValue(60, 8, countedLevel, countedJingLian, Quality.Gold);

        // Twice, because a figure worked out from an already adjusted one would drift only with a
        // further reload.
        for (int reload = 0; reload < 2; reload++)
        {
            game.SaveAndReload();
            Assert.Equal((level, jingLian, main), (Worn.curLevel, Worn.jingLianLv, Worn.propertyList[0].num));
            // An overflow would show as a negative or a huge power, so a plain range is enough to
            // catch it.
            Assert.InRange(RoleManager.Instance.CalcZhanDouLi(), 1, 100_000);
        }
    }

    [Fact]
    public void A_piece_without_a_main_property_is_at_its_top_and_strengthening_it_is_refused()
    {
        // The list is emptied and saved, so that the piece is met as a loaded save would bring it.
        EquipmentManager.PieceOf(SampleGame.GivePiece(Sword)).propertyList.Clear();
        game.SaveAndReload();
        var bare = Assert.Single(ItemManager.Instance.FindItemListByType(ItemType.Equip));

        Ui.Open<EquipHandlePanel>(bare);
        game.Wait(0.3f);
        // The panel treats a piece with nothing to raise as finished, though its level is still 1.
        Assert.True(game.Shows("已达上限"));
        game.Tap("EquipIntensePanel/btn_intense");
        Assert.True(game.Shows("该装备已达最高等级"));
        // The refusal leaves the level where it was.
        Assert.Equal(1, EquipmentManager.PieceOf(bare).curLevel);
    }

    [Fact]
    public void A_piece_of_a_design_the_tables_have_lost_shows_its_refining_at_the_top_and_takes_nothing()
    {
        // An id that the tables do not know, set on the piece before saving so that loading has to
        // cope with it.
        EquipmentManager.PieceOf(SampleGame.GivePiece(Sword)).settingId = 99999;
        // Plenty of ore, so that a refusal cannot be put down to missing material.
        ItemManager.Instance.GetItem(Ore, 100);
        game.SaveAndReload();
        var lost = Assert.Single(ItemManager.Instance.FindItemListByType(ItemType.Equip));

        Ui.Open<EquipHandlePanel>(lost);
        game.Wait(0.3f);
        game.Tap(game.Find<EquipHandlePanel>().Find<TabButton>("btn_jingLian")!);
        Assert.True(game.Shows("已达上限"));
        game.Tap("EquipJingLianPanel/btn_jingLian");
        // Neither the refinement nor the ore may change: all 100 are still there.
        Assert.Equal((0, 100L), (EquipmentManager.PieceOf(lost).jingLianLv, Owned(Ore)));
    }

    /// <summary>The main value now, in the top bar's combat power, and after two reloads.</summary>
    void AssertKept(int main)
    {
        // Worked out once, before the reloads, so the checks below compare with the power of this
        // moment and not with one recalculated from a changed save.
        string power = $"战力：{RoleManager.Instance.CalcZhanDouLi()}";
        Assert.Equal((main, power), (Worn.propertyList[0].num, game.TextOf("TopPanel/txt_zhanDouLi")));
        for (int reload = 0; reload < 2; reload++)
        {
            game.SaveAndReload();
            Assert.Equal((main, power), (Worn.propertyList[0].num, game.TextOf("TopPanel/txt_zhanDouLi")));
        }
    }

    /// <summary>Makes every forging draw the one quality.</summary>
    static void DrawOnly(Quality quality) => DataTable.testStudentTotalProInfluenceDic.Load(
        DataTable._testStudentTotalProInfluenceList.Select(row => new TestStudentTotalProInfluenceSetting
        {
            id = row.id,
            proRange = row.proRange,
            influence = string.Join('|', Enum.GetValues<Quality>().Where(q => q >= Quality.Green).Select(q => q == quality ? 1 : 0)),
        }).ToList());

    [Fact]
    public void An_upgrade_of_the_forge_is_neither_overwritten_by_a_new_job_nor_by_a_finished_one()
    {
        var design = DataTable.equipmentDic[Sword];
        Afford(design.makeCost.SplitPairs());
        Rules.StartMakeEquip(design, forge);
        // One day short of the end, so that the upgrade set next is under way when the job
        // finishes.
        game.PassDays(29);
        (forge.Status, forge.RemainTime) = ((int)DanFarmStatusType.Upgrading, 20);

        // The thirtieth day: the job ends while the forge's status says Upgrading, and ending it
        // must not reset that status.
        game.PassDays(1);
        // The cost is paid in again, so the refusal that follows comes from the upgrade and not
        // from a lack of ore.
        Afford(design.makeCost.SplitPairs());

        Assert.False(Rules.StartMakeEquip(design, forge));
        Assert.Equal((int)DanFarmStatusType.Upgrading, forge.Status);
    }

    [Fact]
    public void The_forging_guide_finds_a_design_that_is_not_the_first_of_its_rarity()
    {
        (TaskManager.Instance.guide_makeEquip, TaskManager.Instance.guide_makeEquipId) = (true, 21201);
        forge.CurLevel = 0;
        PanelManager.Instance.OpenPanel<EquipMakePanel>(PanelManager.Instance.trans_layer2, forge);
        game.Wait(0.1f);

        // The guide points at the picture of the wanted design, and once that is tapped it moves
        // on to the start button.
        var target = Assert.IsType<EquipPictureView>(game.Find<TaskGuidePanel>().targetObj);
        Assert.Equal(21201, target.Design.Id);
        game.Tap(target.btn);
        Assert.Equal("btn_startMake", game.Find<TaskGuidePanel>().targetObj.Name);
    }

    [Fact]
    public void Strengthening_waits_on_the_story_at_five_and_then_adds_a_vice_property()
    {
        var item = SampleGame.GivePiece(Sword, level: 4);
        var piece = EquipmentManager.PieceOf(item);
        Afford(Rules.StrengtheningCost(piece));
        // Noted after the cost is paid in, so the refusal can be shown to take nothing.
        long ore = Owned(Ore);
        Ui.Open<EquipHandlePanel>(item);

        game.Tap("EquipIntensePanel/btn_intense");
        Assert.True(game.Shows("通关0-5后可继续强化"));
        Assert.Equal((4, ore), (piece.curLevel, Owned(Ore)));

        // The step from level 4 to 5 waits for this stage of the story, and the same tap now goes
        // through.
        Live.Save.AllAchievementData.PassedMaxLevel = "0-5";
        game.Tap("EquipIntensePanel/btn_intense");
        // Reaching 5 adds a second property to the main one and uses up the ore exactly.
        Assert.Equal((5, 2, 80, 0), (piece.curLevel, piece.propertyList.Count, piece.youHuaLv, Owned(Ore)));
        Assert.True(game.IsOpen<EquipUpgradeResPanel>());
    }

    [Fact]
    public void A_piece_is_worn_strengthened_and_refined_from_the_equipment_tab_and_a_spare_is_dissolved()
    {
        // Two pieces of one design and level, so the cells must be told apart by the item and not
        // by what they show.
        var worn = SampleGame.GivePiece(Sword, level: 1);
        var spare = SampleGame.GivePiece(Sword, level: 1);
        var piece = EquipmentManager.PieceOf(worn);
        game.OpenDetails(Live.Leader);
        game.Tap("btn_weaponTag");
        game.Tap(game.FindAll<SingleEquipPosView>()[0].btn);
        game.Tap(ChangeCellOf(worn).btn);
        game.Tap("btn_equip");
        Assert.True(game.IsOpen<ZhanDouLiChangeShowPanel>());
        Assert.Same(worn, Live.Leader.curEquipItemList[0]);
        // A worn piece leaves the bag's list, which the last check of this test relies on.
        Assert.DoesNotContain(worn, ItemManager.Instance.FindItemListByType(ItemType.Equip));

        game.Tap(ChangeCellOf(worn).btn);
        game.Tap("btn_handle");
        // Four rounds from level 1: three reach level 4, and the fourth is refused by the story.
        // Its cost stays unspent and pays for the tap after the story is passed.
        for (int level = 1; level < 5; level++)
        {
            Afford(Rules.StrengtheningCost(piece));
            game.Tap("EquipIntensePanel/btn_intense");
        }
        Assert.True(game.Shows("通关0-5后可继续强化"));
        Assert.Equal(4, piece.curLevel);

        Live.Save.AllAchievementData.PassedMaxLevel = "0-5";
        game.Tap("EquipIntensePanel/btn_intense");
        Assert.Equal(5, piece.curLevel);
        Assert.True(game.IsOpen<EquipUpgradeResPanel>());
        game.Find<EquipUpgradeResPanel>().Close();

        // Looked up within the panel, so the tab meant is the one of the panel now open.
        game.Tap(game.Find<EquipHandlePanel>().Find<TabButton>("btn_jingLian")!);
        Afford(Rules.EquipJingLianCostList(piece.setting, piece.jingLianLv));
        game.Tap("EquipJingLianPanel/btn_jingLian");
        Assert.Equal(1, piece.jingLianLv);
        game.Find<EquipHandlePanel>().Close();
        // The panels above are closed by now, and the cells beneath must already show the new
        // level and refinement without being reopened.
        var changeCell = ChangeCellOf(worn);
        Assert.Equal(("Lv.5", "1"), (changeCell.txt_count.Text, changeCell.Find<Label>("txt_jingLian")?.Text));
        Assert.Equal("Lv.5", game.FindAll<SingleEquipPosView>()[0].itemView?.txt_count.Text);

        game.Tap(ChangeCellOf(spare).btn);
        game.Tap("btn_dissolve");
        game.Tap("EquipDissolvePanel/btn_dissolve");
        game.Until("确定分解吗？");
        game.Tap("确定");
        // The spare has been dissolved, and the worn piece does not count as it is not in the bag.
        Assert.Empty(ItemManager.Instance.FindItemListByType(ItemType.Equip));
    }

    [Fact]
    public void A_piece_strengthened_and_refined_from_the_bag_shows_its_level_and_refinement_in_its_cell_at_once()
    {
        var item = SampleGame.GivePiece(Sword, level: 1);
        var piece = EquipmentManager.PieceOf(item);

        // Twice what the steps take, so that no stack of material leaves the bag and the grid is not laid out anew.
        for (int twice = 0; twice < 2; twice++)
        {
            // Both costs are for the first step, as the piece is not changed within the loop.
            Afford(Rules.StrengtheningCost(piece));
            Afford(Rules.EquipJingLianCostList(piece.setting, piece.jingLianLv));
        }
        var bag = game.OpenBag();
        // Kept by reference: a bag that is laid out anew would hold another list, and the check
        // for the same object would fail.
        var shown = bag.curItemDataList;
        var cell = game.FindAll<KnapsackItemView>().Single(view => view.itemData == item);
        game.Tap(cell.btn);
        game.Wait(0.3f);
        game.Tap(game.FindAll<KnapsackDownBtnView>().Single(view => view.btnType == KnapsackDownBtnType.Intense).btn);
        game.Wait(0.3f);
        game.Tap("EquipIntensePanel/btn_intense");
        Assert.Equal(2, piece.curLevel);

        game.Tap(game.Find<EquipHandlePanel>().Find<TabButton>("btn_jingLian")!);
        game.Tap("EquipJingLianPanel/btn_jingLian");
        Assert.Equal(1, piece.jingLianLv);
        game.Find<EquipHandlePanel>().Close();

        // Same list and same cell, so the new texts were written into the cell that was already
        // there.
        Assert.Same(shown, bag.curItemDataList);
        Assert.Same(cell, game.FindAll<KnapsackItemView>().Single(view => view.itemData == item));
        Assert.Equal(("Lv.2", "1"), (cell.txt_count.Text, cell.Find<Label>("txt_jingLian")?.Text));
    }

    EquipItemView ChangeCellOf(ItemNeiCunData item)
    {
        game.Wait(0.3f);
        // The last match is taken, so another view of the same item on the screen does no harm,
        // whereas Single would throw.
        return game.FindAll<EquipItemView>().Last(cell => cell.itemData == item);
    }

    [Fact]
    public void At_the_top_level_the_cap_is_named_rather_than_a_material()
    {
        // No ore is given, so the message shows that the cap is looked at before the cost.
        Ui.Open<EquipHandlePanel>(SampleGame.GivePiece(Sword, level: EquipmentManager.MaxLevel));

        game.Tap("EquipIntensePanel/btn_intense");

        Assert.True(game.Shows("该装备已达最高等级"));
    }

    [Fact]
    public void Steps_and_experience_follow_their_formulas()
    {
        // Refinement 2 and Orange fit factors of 1.4 and 1.6: 12 x 1.4 x 1.6 = 26.88, rounded to
        // 27.
        Assert.Equal(27, Rules.GetMainProEquipIntenseNumAdd(2, 12, Quality.Orange));
        Assert.Equal(2213, Rules.GetViceProIntenseAdd(0, PropertyIdType.Hp, Rarity.Huang, Quality.Purple)?.val);
        Assert.Equal(2408, Rules.GetViceProIntenseAdd(5, PropertyIdType.Attack, Rarity.Tian, Quality.Gold)?.val);
        Assert.Equal((260, 950), (Rules.StudentIntenseExpGet(Rarity.Xuan, 10), Rules.StudentIntenseExpGet(Rarity.Tian, 25)));
    }

    [Fact]
    public void Refining_pays_five_times_and_no_more()
    {
        var item = SampleGame.GivePiece(Sword, Quality.Green, level: 2);
        var piece = EquipmentManager.PieceOf(item);
        // Six rounds, one more than the five refinements there are, so the last one meets the cap.
        for (int step = 0; step <= EquipmentManager.MaxJingLian; step++)
        {
            Afford(Rules.EquipJingLianCostList(piece.setting, piece.jingLianLv));
            Rules.OnJingLianEquip(item);
        }

        // The forged base and the one level past it, both doubled.
        int forged = piece.setting.basePro.SplitPairs()[0].Value, perLevel = piece.setting.upgradeProAdd.ToInt32();
        Assert.Equal((5, 0), (piece.jingLianLv, Owned(Ore)));
        // Five refinements of a fifth each double the figure: at Green and level 2, 2 x (60 + 8) =
        // 136.
        Assert.Equal(2 * (forged + perLevel), piece.propertyList[0].num);
    }

    [Theory]
    [InlineData(0, 0.2, 1)]
    [InlineData(450, 0.5, 2)]
    [InlineData(2000, 0.8, 4)]
    public void Dissolving_returns_more_to_better_smiths(int craft, double share, int grade)
    {
        var smith = SampleGame.AddDisciple(StudentTalent.EquipMake);
        // Set after the smith is found and before the dissolving, since the share returned depends
        // on his craft: 0 gives a fifth, 450 a half and 2000 four fifths.
        smith.propertyList.Find(PropertyIdType.ShiWu)?.num = craft;
        LianDanManager.Instance.ZuoZhen(smith, forge, seat: 0);
        var item = SampleGame.GivePiece(Sword, level: 2);
        var design = DataTable.equipmentDic[Sword];
        // What went into a piece of level 2: its making and the first level's strengthening.
        int spent = design.makeCost.SplitPairs()[0].Value + design.upgradeCost.SplitThreeCfg()[0][0][1];
        object?[] told = [];
        // Registered before the dissolving, so that the event's arguments are caught; the second
        // of them is the grade.
        EventCenter.Register(TheEventType.DissolvedEquip, args => told = args);

        Rules.OnEquipDissolve(item, forge);
        // The same piece once more: it is gone, so the ore must still be one share and not two.
        Rules.OnEquipDissolve(item, forge);

        Assert.Equal(((long)Math.Round(spent * share), grade), (Owned(Ore), told.Arg<int>(1)));
        Assert.False(Rules.IfHaveAnyEquip());
    }

    [Fact]
    public void The_automatic_choice_prefers_level_and_a_change_swaps_with_the_bag()
    {
        // A piece of another rarity at level 3 against the sword at level 7: the level decides.
        var rare = SampleGame.GivePiece(23101, level: 3);
        var strong = SampleGame.GivePiece(Sword, level: 7);
        Rules.AuToEquip(Live.Leader);
        // The skill that comes with the piece takes the piece's level, 7.
        Assert.Equal((strong, 7), (Live.Leader.curEquipItemList[0], Live.Leader.allSkillData.skillList[0].skillLevel));

        Ui.Open<EquipChangePanel>(Live.Leader, 0);
        game.Tap(game.FindAll<EquipItemView>().Single(cell => cell.itemData == rare).btn);
        game.Tap("btn_equip");

        Assert.Same(rare, Live.Leader.curEquipItemList[0]);
        // The piece taken off goes back to the bag, and the one put on leaves it.
        Assert.Equal([strong], ItemManager.Instance.FindItemListByType(ItemType.Equip));
        // Now that the rare piece is worn, it can be taken off but not dissolved.
        Assert.Equal((false, true), (game.CanTap("btn_dissolve"), game.CanTap("btn_unEquip")));
    }

    [Fact]
    public void Four_gems_fit_and_stay_in_a_worn_piece_through_a_reload()
    {
        var item = SampleGame.GivePiece(Sword);
        Rules.OnEquip(Live.Leader, item, 0);
        // One gem more than the four sockets, to meet the refusal.
        for (int gem = 0; gem < 5; gem++)
            SampleGame.GiveGem(Ruby);
        Ui.Open<EquipHandlePanel>(item);
        game.Tap("btn_gem");

        for (int gem = 0; gem < 5; gem++)
        {
            // The first cell each time, found anew, as a gem that is set leaves the list.
            game.Tap(game.FindAll<GemKnapsackItemView>()[0].btn);
            game.Tap("btn_inlay");
        }

        Assert.True(game.Shows("宝石栏已满，请先卸除部分宝石"));
        game.Tap(game.FindAll<InlayedGemItemView>()[1].btn);
        game.Tap("btn_offLay");
        game.SaveAndReload();

        // The emptied second socket stays empty in its place; the gems behind it do not move up,
        // even through the reload.
        Assert.Equal([true, false, true, true], Live.Leader.WornEquipment.Single().gemList.Select(EquipmentManager.HoldsGem));
        // The fifth gem, which never fitted, and the one taken off.
        Assert.Equal(2, Owned(Ruby));
    }

    [Fact]
    public void Two_like_gems_combine_into_one_with_a_second_property()
    {
        var furnace = SampleGame.Build(DanFarmIdType.BaGuaLu, x: 500);
        ItemManager.Instance.GetItem(ItemIdType.LingShi, 10_000);
        // Two like gems and two of other ids, so that the choice of a partner has something to
        // leave out.
        foreach (int id in (int[])[Ruby, Ruby, 51210, 51130])
            SampleGame.GiveGem(id);
        PanelManager.Instance.OpenPanel<GemCompositePanel>(PanelManager.Instance.trans_layer3, furnace);

        Assert.Equal(3, game.FindAll<GemItemView>().Count);
        game.Tap(game.FindAll<GemItemView>()[0].btn);
        // Single also checks that just one gem is offered to go with the first.
        game.Tap(Assert.Single(game.FindAll<GemCompositeMatItemView>()).btn);
        game.Tap("btn_composite");

        Assert.Equal(0, Owned(Ruby));
        // The two rubies are used up, and the gem they make carries two properties.
        Assert.Equal(2, ItemManager.Instance.FindItemBySettingId(51120)?.gemNeiCunData?.singlePropertyNeiCunDataList.Count);
        Assert.True(game.IsOpen<GemCompositeResPanel>());
    }

    [Fact]
    public void Two_gems_made_in_the_furnace_combine_and_the_new_property_counts_up_in_two_steps()
    {
        var furnace = SampleGame.Build(DanFarmIdType.BaGuaLu, x: 500);
        var cutter = SampleGame.AddDisciple(StudentTalent.BaoShi, quality: Quality.Gold);
        // A high craft, so that the cutter's share in the new property is large enough to be seen.
        cutter.propertyList.Find(PropertyIdType.LianShi)?.num = 300;
        LianDanManager.Instance.ZuoZhen(cutter, furnace, seat: 0);
        int recipe = DataTable.FindRarityPoSuiGem(Rarity.Fan)[0];
        LianDanManager.Instance.OnClickedFarm(furnace);
        game.Tap("btn_makeTag");
        for (int made = 0; made < 2; made++)
        {
            // The recipe is an item whose param holds the id of the gem's row, and that row lists
            // what making it consumes.
            Afford(DataTable.gemDic[DataTable.itemDic[recipe].param.ToInt32()].consume.SplitPairs());
            game.Tap("btn_startMakeGem");
            var result = game.Find<GemCompositeResPanel>();
            Assert.Equal(CommonUtil.ItemIconOf(DataTable.itemDic[recipe]), result.Find<Image>("img_icon")?.Sprite?.Path);
            // Both panels are closed in each round, so that the next tap reaches the start button.
            result.Close();
            game.Find<StudentAddExpPanel>().Close();
        }

        ItemManager.Instance.GetItem(ItemIdType.LingShi, 10_000);
        game.Tap("btn_compositeTag");
        game.Tap(game.FindAll<GemItemView>()[0].btn);
        game.Tap(Assert.Single(game.FindAll<GemCompositeMatItemView>()).btn);
        game.Tap("btn_composite");

        // The new property is the last in the list.
        var added = Assert.Single(ItemManager.Instance.FindItemListByType(ItemType.Gem)).gemNeiCunData!.singlePropertyNeiCunDataList[^1];
        // The value that the property would have without the cutter, worked back from its quality
        // and final number.
        int unaided = ItemManager.BaseOf(added.quality, added.num);
        // Checks the fixture: if the cutter had added nothing, the two steps of the count below
        // would look alike.
        Assert.True(added.quality > Quality.Green && unaided < added.num);
        var line = game.Find<GemCompositeResPanel>().FindAll<GemPropertyView>().Last();
        string Shown() => line.Find<Label>("txt_num")!.Text;
        // Each step of the count has ended by about a second: first the unaided value is reached,
        // then, after the second wait, the full one.
        game.Wait(1.05f);
        Assert.Equal(GemFacts.Show(added.id, unaided), Shown());
        Assert.True(game.Shows("坐镇弟子的手艺，已融入新属性"));
        game.Wait(1.05f);
        Assert.Equal(GemFacts.Show(added.id, added.num), Shown());
    }

    /// <summary>
    /// Adds to what is owned rather than filling up to it, so a check for 0 left holds when none
    /// was owned before.
    /// </summary>
    static void Afford(IEnumerable<(int Id, int Value)> cost)
    {
        foreach (var (id, count) in cost)
            ItemManager.Instance.GetItem(id, count);
    }

    void OpenMakingTab()
    {
        // Goes through the click on the building, as the making tab belongs to the panel that this
        // opens.
        LianDanManager.Instance.OnClickedFarm(forge);
        game.Tap("btn_makeEquipTag");
    }
}
