/*
 * Plays the panels of the sect's buildings through taps, checking both what they show and what
 * they leave in the game's data. A test usually stands a finished building up with SampleGame,
 * gives itself disciples and items through Worker and Hold, and taps the building's tile to open
 * its panel. The steps keep a player's order, since each tap needs the panel that an earlier one
 * opened. The pill and count tests start from OpenCountChooser, and CardOf finds a disciple's card
 * in the open panel.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

public sealed class BuildingPanelTests : SectTest
{
    [Fact]
    public void A_halls_slider_offers_no_more_than_the_roster_holds()
    {
        // The 2 here and the 2 in the expected text belong together: with room in the hall for two
        // or more the slider reads "0/2", and a smaller hall would lower the maximum to its own
        // MaxStudentNum.
        for (int disciple = 0; disciple < 2; disciple++)
            Worker(StudentTalent.LingShi);
        var hall = Live.Save.AllBuildingData.BuildList.First(building => building.SettingId == BuildingIdType.StudentTrain);
        Ui.Open<StudentTrainBuildingPanel>(hall);
        game.Tap("btn_distributeStudent");

        Assert.Equal($"0/{Math.Min(2, hall.MaxStudentNum)}", game.TextOf("DistributeSliderPanel/txt"));
    }

    [Fact]
    public void Seating_raises_the_efficiency_and_all_out_lights_the_tile()
    {
        var field = SampleGame.Build(Field);
        // The second disciple is there to be refused: once the farmer is seated, the card left
        // over supplies the btn_up whose tap meets the full field.
        var (farmer, _) = (Worker(StudentTalent.LingShi, skill: 150), Worker(StudentTalent.CaiKuang));
        game.Tap(TileOf(field));
        AssertShows("效率：+40%");

        game.Tap(CardOf(farmer).btn_up);
        game.Until($"{farmer.name}正在坐镇灵田");
        AssertShows("效率：+80%");
        Assert.Single(TileOf(field).FindAll<ZuoZhenDiZiView>());
        game.Tap("btn_up");
        AssertShows("当前弟子位已满");

        game.Tap("SingleDanFarmDetailPanel/btn_zone");
        AssertShows("确定消耗5点源力进行加速吗");
        game.Tap("确定");
        // Closing the detail panel leaves the tile on the mountain, which must itself show the
        // weeks left and the fire.
        game.Tap("SingleDanFarmDetailPanel/btn_emptyClose");
        Assert.Equal("剩余4周", game.TextOf("SingleFarmView/txt_remainZoneTime"));
        Assert.True(TileOf(field).Find("obj_fire")?.ActiveInHierarchy);
    }

    /// <summary>
    /// The expected order is traced by the four workers: the two with the field's talent by skill,
    /// 90 before 10, then the idle one of another talent, and last the one seated in the other
    /// field.
    /// </summary>
    [Fact]
    public void Candidates_come_suited_first_then_free_and_one_stationed_elsewhere_moves_after_a_question()
    {
        var (here, there) = (SampleGame.Build(Field), SampleGame.Build(Field, 1, 0, 0));
        var (away, free) = (Worker(StudentTalent.CaiKuang), Worker(StudentTalent.JingWen));
        var (weak, strong) = (Worker(StudentTalent.LingShi, 10), Worker(StudentTalent.LingShi, 90));
        Rules.ZuoZhen(away, there, 0);
        Mountain.scrollViewNevigation.NevigateImmediately(TileOf(here));
        game.Tap(TileOf(here));
        // Sorting by sibling index compares the cards as they are laid out in their parent,
        // whatever order the search returns them in.
        var cards = game.FindAll<FarmPrepareStudentView>().OrderBy(card => card.SiblingIndex);
        Assert.Equal([strong, weak, free, away], cards.Select(card => card.p));

        CardOf(away).btn_up.Click();
        AssertShows("该弟子正在灵田驻守，是否将它换到这个灵田?");
        game.Tap("确定");
        // One comparison covers both ends of the move: the disciple's id stands in this field's
        // first seat, and the seat he left holds 0, which marks it empty.
        Assert.Equal((away.onlyId, 0UL), (here.ZuoZhenStudentIdList[0], there.ZuoZhenStudentIdList[0]));
        // MinBy gives null when no seat is found, hence the fallback; tapping the first seat sends
        // its disciple away.
        game.Tap(game.FindAll<SeatSlot>().MinBy(seat => seat.SiblingIndex) ?? new());
        Assert.False(away.IsStationed);
    }

    [Fact]
    public void A_guided_seat_on_a_full_forge_is_refused_with_a_toast()
    {
        var forge = SampleGame.Build(DanFarmIdType.EquipMake);
        var (seated, other) = (Worker(StudentTalent.EquipMake, skill: 40), Worker(StudentTalent.EquipMake, skill: 30));
        Rules.ZuoZhen(seated, forge, 0);
        // The guide is switched on for this very forge and talent before the tile is tapped, so
        // the panel opens with the guided seating already in force.
        var guide = TaskManager.Instance;
        (guide.chooseValidStudentZuoZhen, guide.chooseValidStudentZuoZhenFarmOnlyId, guide.chooseValidStudentZuoZhenTalent) =
            (true, forge.OnlyId, StudentTalent.EquipMake);
        game.Tap(TileOf(forge));

        game.Tap(CardOf(other).btn_up);
        AssertShows("当前弟子位已满");
        // The toast alone would not prove the refusal, so the seat is also checked to hold the
        // disciple who had it first.
        Assert.Equal(seated.onlyId, forge.ZuoZhenStudentIdList[0]);
    }

    [Fact]
    public void Pills_are_chosen_brewed_announced_and_collected()
    {
        var (furnace, herb, each) = OpenCountChooser(units: 7);
        // Half of 7 units is 3.5, which shows as 4; one tap on the minus makes it 3, so confirming
        // spends 3 units of herb and leaves 4 * each in the bag.
        game.Find<Engine.Widgets.Slider>("slider").Value = 0.5f;
        Assert.Equal(("4", "7"), (game.TextOf("txt_choosedNum"), game.TextOf("txt_maxNum")));
        game.Tap("btn_less");
        game.Tap("btn_confirmProduct");
        Assert.Equal(4 * each, Count(herb));

        game.Tap("ChooseFarmProductMatPanel/btn_emptyClose");
        game.Tap("btn_remove");
        AssertShows("请等待生产完成");
        game.Tap("SingleDanFarmDetailPanel/btn_emptyClose");
        // Three units were ordered, so the brewing takes three times the furnace's ProcessSpeed in
        // days.
        game.PassDays(3 * furnace.ProcessSpeed);
        AssertShows("丹药炼制完成，是否前往收获？");
        game.Tap("确定");

        // The ids are copied before collecting, because collecting empties ProductItemList and
        // nothing would be left to look the pills up by.
        int[] brewed = [.. furnace.ProductItemList.Select(item => item.SettingId)];
        game.Tap("btn_receive");
        Assert.True(game.IsOpen<GetAwardPanel>());
        Assert.Equal((3, 0), (brewed.Sum(Count), furnace.ProductItemList.Count));
        Assert.Equal("当前空闲", game.TextOf("SingleDanFarmDetailPanel/txt_des"));
    }

    [Fact]
    public void A_count_the_bag_cannot_cover_is_not_taken_so_confirming_meets_the_furnaces_refusal()
    {
        var (furnace, herb, each) = OpenCountChooser(units: 2);
        // With herb for 2 units the full slider chooses 2, and closing the chooser leaves that
        // choice behind.
        game.Find<Engine.Widgets.Slider>("slider").Value = 1;
        game.Tap("btn_closeSlider");

        // Hold sets the amount rather than adding to it, so the bag now falls one herb short of a
        // single unit.
        Hold(herb, each - 1);
        game.Tap("btn_start");
        // Reopened, the slider has no range left, 0 of 0, while the text still shows the earlier
        // 2; confirming must therefore be refused without spending herb or starting production.
        Assert.Equal((0f, "0", "2"), (game.Find<Engine.Widgets.Slider>("slider").Value, game.TextOf("txt_maxNum"), game.TextOf("txt_choosedNum")));
        game.Tap("btn_confirmProduct");
        AssertShows($"{DataTable.itemDic[herb].name}不够");
        Assert.Equal((each - 1, 0), (Count(herb), furnace.ProductTotalNum));
    }

    /// <summary>A finger that drums on the count's plus and minus steps the count once a tap, however fast it beats.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    [InlineData(0.5f)]
    public void Each_tap_of_a_drum_on_the_counts_steps_steps_it(float beat)
    {
        // Seven units leave room for the five steps up, so the maximum cannot hide a lost tap;
        // from 0 the count goes to 5, then three steps down bring it to 2.
        OpenCountChooser(units: 7);
        game.Find<Engine.Widgets.Slider>("slider").Value = 0;
        var (less, more) = (game.PointOn("btn_less"), game.PointOn("btn_more"));
        Drum(more, 5);
        Assert.Equal("5", game.TextOf("txt_choosedNum"));
        Drum(less, 3);
        Assert.Equal("2", game.TextOf("txt_choosedNum"));

        // Waits one beat after each tap, the last included, so the two drums are also a beat
        // apart.
        void Drum(System.Numerics.Vector2 at, int taps)
        {
            for (int tap = 0; tap < taps; tap++)
            {
                game.TapAt(at);
                game.Wait(beat);
            }
        }
    }

    /// <summary>A new furnace, the herb of its first pill enough for some units, and the chooser of how many to brew.</summary>
    (SingleDanFarmData Furnace, int Herb, int Each) OpenCountChooser(int units)
    {
        var furnace = SampleGame.Build(DanFarmIdType.LianDanLu);
        // The first number of the furnace's param is a pill id, and the first entry of that pill's
        // recipe names the herb and how many one unit takes; at 3 a unit, 7 units would hold 21.
        int pill = furnace.Setting.param.SplitCfg()[0][0];
        var (herb, each) = LianDanManager.RecipeOf(pill)[0];
        Hold(herb, units * each);
        game.Tap(TileOf(furnace));
        game.Tap("btn_chooseProduct");
        game.Tap("btn_start");
        return (furnace, herb, each);
    }

    [Fact]
    public void A_treasures_set_lists_each_member_on_a_line_of_its_own_the_owned_ones_lit()
    {
        var treasure = SampleGame.Build(DanFarmIdType.JuBaoPen, level: 1, 0, 900);
        // The first two entries of the param are not members; the ids of the set start at the
        // third.
        var members = treasure.Setting.param.SplitCfgStringOneDepth()[2..].ConvertAll(id => id.ToInt32());
        Rules.OnClickedFarm(treasure);

        string Line(int id) => Rules.Owns(id) ? $"<color=green><b>{DataTable.danFarmDic[id].name}</b></color>\n" : $"{DataTable.danFarmDic[id].name}\n";
        Assert.Equal(string.Concat(members.Select(Line)), game.Find<Engine.Widgets.Label>("OtherFunctionFarmDetailPanel/txt_needTao").Text);
        // Without this count an empty set would pass, since an empty list joins to an empty text.
        Assert.Equal(3, members.Count);
    }

    [Fact]
    public void A_gem_is_made_of_its_materials_and_teaches_the_cutter()
    {
        var (furnace, cutter) = (SampleGame.Build(DanFarmIdType.BaGuaLu), Worker(StudentTalent.BaoShi));
        Rules.ZuoZhen(cutter, furnace, 0);
        int gem = DataTable.FindRarityPoSuiGem(Rarity.Fan)[0];
        // The gem item's param is its key in gemDic, whose consume lists material and amount in
        // pairs. Exactly that much is held, so a sum of 0 afterwards means that all of it was
        // spent.
        var cost = DataTable.gemDic[DataTable.itemDic[gem].param.ToInt32()].consume.SplitPairs();
        cost.ForEach(material => Hold(material.Id, material.Value));
        game.Tap(TileOf(furnace));
        game.Tap("btn_makeTag");

        game.Tap("黄级");
        // The button must be out of reach on the 黄级 tab and come back with 凡级, the tier of the gem
        // whose materials are held.
        Assert.False(game.CanTap("btn_startMakeGem"));
        game.Tap("凡级");
        game.Tap("btn_startMakeGem");
        Assert.True(game.IsOpen<GemCompositeResPanel>());
        Assert.Equal((1, 0), (Count(gem), cost.Sum(material => Count(material.Id))));
        Assert.True(cutter.studentCurExp > 0);
    }

    [Fact]
    public void A_building_is_upgraded_and_demolished_from_its_panel()
    {
        var field = SampleGame.Build(Field);
        Hold(Stones, 10_000);
        game.Tap(TileOf(field));
        game.Tap("btn_upgrade");
        game.Tap("DanFarmUpgradePanel/btn_upgrade");
        Assert.Equal(DanFarmStatusType.Upgrading, field.State);
        Assert.False(game.IsOpen<SingleDanFarmDetailPanel>() || game.IsOpen<DanFarmUpgradePanel>());

        // The field is demolished while its upgrade still runs, so the empty ReBuildingIndexList
        // shows that the job's place goes with the building.
        game.TapAt(TileOf(field).WorldPosition);
        game.Tap("btn_remove");
        game.Tap("确定");
        Assert.Empty(game.FindAll<SingleFarmView>());
        Assert.Empty(Estate.ReBuildingIndexList);
    }

    [Fact]
    public void The_tier_tabs_and_the_warehouse_cell_show_their_items()
    {
        var layer = PanelManager.Instance.trans_layer2;
        var tabs = PanelManager.Instance.OpenSingle<CommonDanTagScrollView>(layer);
        game.Tap("玄级");
        Assert.Equal(ItemIdType.PoJingDan_Xuan, Assert.Single(tabs.curShowPictureViewList).itemData.settingId);

        PanelManager.Instance.OpenSingle<CangKuItemView>(layer, ItemNeiCunData.Of(Stones, 12));
        Assert.Equal(("12", "灵石"), (game.TextOf("CangKuItemView/txt_count"), game.TextOf("CangKuItemView/txt_name")));
    }

    /// <summary>
    /// Single throws unless exactly one card shows the disciple, so the panel with the candidates
    /// must be open first.
    /// </summary>
    FarmPrepareStudentView CardOf(PeopleData p) => game.FindAll<FarmPrepareStudentView>().Single(card => card.p == p);
}
