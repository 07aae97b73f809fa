using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Monkeying;

namespace Cloudpeak.Tests.DiscipleUi;

public sealed class TalentTestTests : DiscipleUiTest
{
    IReadOnlyList<SingleTalentView> Cards => game.FindAll<SingleTalentView>();

    /// <summary>Opens the talent test of a new disciple ready for it, its bar still empty.</summary>
    PeopleData OpenTest()
    {
        var p = Add(rarity: Rarity.Huang);
        StudentManager.Instance.FullExp(p);
        Hold(ItemIdType.LingShi, 2000);
        game.OpenDetails(p);
        game.Tap("btn_talentTest");
        return p;
    }

    PeopleData StartTest()
    {
        var p = OpenTest();
        game.FillTalentBar();
        return p;
    }

    [Fact]
    public void A_host_gives_memory_back_between_the_screen_let_go_and_the_next_one_built()
    {
        var p = Add(rarity: Rarity.Huang);
        List<string> heard = [];
        DrawingMemory.BeforeNewScreen = () => heard.Add(string.Join(" ", Scenery()) + (game.IsOpen<TalentTestPanel>() ? " rite" : ""));
        try
        {
            GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
            Assert.Equal([""], heard);
            Assert.Equal([nameof(OutsidePanel)], Scenery());

            game.Wait(0.1f);
            Ui.Open<TalentTestPanel>(p);
            Assert.Equal(["", $"{nameof(OutsidePanel)} rite"], heard);
        }
        finally
        {
            DrawingMemory.BeforeNewScreen = null;
        }

        static string[] Scenery() => [.. PanelManager.Instance.trans_sceneLayer.Children.OfType<PanelBase>()
            .Where(panel => panel.Active).Select(panel => panel.GetType().Name)];
    }

    [Theory]
    [InlineData(0.2f, "2")]
    [InlineData(0.55f, "3")]
    [InlineData(0.9f, "4boom")]
    public void A_tap_shows_the_clip_that_its_last_threshold_set_and_nothing_after_it(float fill, string clip)
    {
        Live.Save.AllAchievementData.TianFuJueXingNum = 2;
        var p = OpenTest();
        var figure = game.Find<Figure>("ske_test");
        Assert.Equal("1", figure.Clip);

        game.Find<Image>("img_testBar").FillAmount = fill;
        game.Tap("btn_testBtn");
        game.Wait(0.2f);
        Assert.Equal(clip, figure.Clip);
        game.Wait(3);
        Assert.Equal(clip, figure.Clip);
    }

    [Fact]
    public void The_first_test_is_a_lesson_that_ends_in_a_paid_talent()
    {
        Game.Instance.openNewGuide = true;
        var p = StartTest();
        game.Wait(1);
        Assert.All(Cards, card => Assert.Equal(Quality.Gold, card.quality));
        Assert.False(game.CanTap("btn_adRegenerateTalent"));
        Assert.True(game.IsOpen<NewGuideCanvas>());
        Assert.Empty(Invariants.Broken());

        game.Tap(Cards[0]);
        game.Until("向上拖动");
        Assert.Empty(Invariants.Broken());
        game.Drag(Cards[0], 0, 200);
        game.Until("觉醒了天赋——炼器");
        game.Until(WaitingChat[^1]);
        game.ReadDialogue();

        Assert.Equal((StudentTalent.EquipMake, 200ul), (p.talent, Bag.FindItemCount(ItemIdType.LingShi)));
        Assert.Equal((false, false), (game.IsOpen<TalentTestPanel>(), game.IsOpen<GuideSlideTalentCanvas>()));
        Assert.Equal(PanelManager.Instance.panelList.Count(window => window.blockTime), GameTimeManager.Instance.timeBlockCount);
    }

    [Fact]
    public void An_idle_newcomer_is_led_from_the_main_screen_to_a_golden_lesson_that_needs_stones()
    {
        var p = Add(rarity: Rarity.Huang);
        Hold(ItemIdType.LingShi, 0);
        while (!StudentManager.Instance.CheckIfCanTuPo(p))
            StudentManager.Instance.NakedStudentAddExp();
        Assert.Equal(120, p.studentCurExp);

        game.Until(() => game.CanTap("btn_tianFuTest"));
        game.Tap("btn_tianFuTest");
        game.Tap("InfoBigStudentView/btn_info");
        TapAndSee("btn_talentTest", "灵石不够");
        Assert.False(game.IsOpen<TalentTestPanel>());

        Hold(ItemIdType.LingShi, StudentManager.Instance.TalentPrice(p));
        game.Tap("btn_talentTest");
        game.FillTalentBar();
        Assert.Equal([Quality.Gold, Quality.Gold, Quality.Gold], Cards.Select(card => card.quality));
        Assert.Equal(StudentTalent.EquipMake, Cards[0].talent);
    }

    /// <summary>
    /// The finger hammers 注入灵力 and goes on where the button was as the three cards come there by themselves: a finger that
    /// drums, quickly, at a slower beat or in bursts, chooses none of them; a tap after a pause chooses the card under it.
    /// </summary>
    [Theory]
    [InlineData("0.15")]
    [InlineData("0.5")]
    [InlineData("0.35 0.35 0.8")]
    public void Cards_that_come_under_a_hammering_finger_wait_for_a_deliberate_tap(string beats)
    {
        var rhythm = beats.Split(' ').Select(float.Parse).ToArray();
        Live.Save.AllAchievementData.TianFuJueXingNum = 2;
        var p = OpenTest();
        var finger = game.PointOn("btn_testBtn");
        for (var (tap, since) = (0, 0f); Cards.Count == 0 || since < 3; tap++)
        {
            game.TapAt(finger);
            float beat = rhythm[tap % rhythm.Length];
            game.Wait(beat);
            since += Cards.Count > 0 ? beat : 0;
        }
        var middle = Cards.Single(card => card.WorldBounds.Contains(finger));
        Assert.All(Cards, card => Assert.Equal(1, card.Find<Node>("trans_look")!.Alpha));

        game.Wait(1);
        game.TapAt(finger);
        game.Wait(1);
        Assert.All(Cards, card => Assert.Equal(card == middle ? 1 : 0.2f, card.Find<Node>("trans_look")!.Alpha, 0.01f));
    }

    /// <summary>
    /// Taken from the newcomers' tab, an awakened disciple is shown among those of her new talent, and the arrows walk that
    /// list: with nobody else of her talent they have nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_awakening_the_arrows_walk_the_disciples_of_the_new_talent(bool fellowSmith)
    {
        Game.Instance.openNewGuide = true;
        Add(rarity: Rarity.Xuan);
        var p = Add(rarity: Rarity.Huang);
        var fellow = fellowSmith ? Add(StudentTalent.EquipMake, Rarity.Fan) : null;
        Live.Save.AllAchievementData.TianFuJueXingNum = 0;
        StudentManager.Instance.FullExp(p);
        Hold(ItemIdType.LingShi, 2000);
        game.Tap("btn_student");
        game.Tap("新人");
        game.Tap(game.FindAll<InfoPanelStudentView>().Single(row => row.peopleData == p));
        game.Tap("InfoBigStudentView/btn_info");
        game.Tap("btn_talentTest");
        game.FillTalentBar();
        game.Tap(Cards[0]);
        game.Until("向上拖动");
        game.Drag(Cards[0], 0, 200);
        game.Until("觉醒了天赋——炼器");
        game.Until(WaitingChat[^1]);
        game.ReadDialogue();

        var panel = game.Find<StudentHandlePanel>();
        Assert.Equal(StudentTalent.EquipMake, p.talent);
        Assert.Equal([p, .. fellow is null ? Array.Empty<PeopleData>() : [fellow]],
            game.FindAll<InfoPanelStudentView>().Select(row => row.peopleData));
        game.Tap("btn_left");
        Assert.Same(p, panel.curChoosedP);
        game.Tap("btn_right");
        Assert.Same(fellow ?? p, panel.curChoosedP);
        Assert.Equal(fellow?.name ?? p.name, game.TextOf("txt_studentName"));
    }

    [Fact]
    public void Only_the_chosen_card_dragged_far_enough_is_granted()
    {
        Live.Save.AllAchievementData.TianFuJueXingNum = 2;
        var p = StartTest();
        Assert.Equal(Cards.Max(card => card.quality), Cards[1].quality);
        var wanted = Cards[2].talent;

        game.Tap(Cards[2]);
        game.Drag(Cards[0], 0, 300);
        game.Drag(Cards[2], 0, 140);
        game.Wait(1);
        Assert.Equal(StudentTalent.None, p.talent);

        game.Drag(Cards[2], 0, 160);
        game.Wait(1);
        Assert.Equal(wanted, p.talent);
    }

    [Fact]
    public void Three_rerolls_are_paid_with_pills_or_crystals()
    {
        Live.Save.AllAchievementData.TianFuJueXingNum = 2;
        Hold(ItemIdType.TianJiTianFu, 3);
        StartTest();
        TapAndSee("btn_adRegenerateTalent", "转魂丹不够，是否前往获取？");
        game.Tap("取消");

        Hold(ItemIdType.ZhuanHunDan, 2);
        game.Tap("btn_adRegenerateTalent");
        game.Tap("确定");
        game.FillTalentBar();
        for (int left = 1; left >= 0; left--)
        {
            game.Tap("btn_tianJiRegenerateTalent");
            game.FillTalentBar();
            Assert.Equal((Quality.Gold, true), (Cards[1].quality, game.Shows($"(剩余次数{left}/3次)")));
        }

        TapAndSee("btn_tianJiRegenerateTalent", "已达最大改命次数");
        Assert.Equal((1ul, 1ul), (Bag.FindItemCount(ItemIdType.ZhuanHunDan), Bag.FindItemCount(ItemIdType.TianJiTianFu)));
    }

    /// <summary>
    /// The disciple speaks of the talent just awakened as a task is met: the speech's scrim does not excuse covering what it
    /// speaks of, his round portrait, the name under it and the talent's name, and the banner comes to rest clear of them.
    /// </summary>
    [Fact]
    public void The_task_banner_over_an_awakening_rests_clear_of_the_disciple_and_his_talent()
    {
        var (portrait, texts) = SpeakOfTheAwakening(over: () => Ui.Open<AccomplishTaskPanel>(), wait: 0.5f);
        var band = game.Find<AccomplishTaskPanel>().Find("band")!.WorldBounds;
        var seen = Clearance.AllBut(game.Find<AccomplishTaskPanel>());
        Assert.All(texts.Append(portrait), spoken => Assert.Equal(Spoil.Text, seen.Of(spoken).Worst));
        Assert.False(Placement.LiesOn(band, portrait), $"The banner {band} lies on the portrait {portrait}.");
        Assert.All(texts, text => Assert.False(Placement.LiesOn(band, text), $"The banner {band} lies on the text {text}."));
    }

    /// <summary>
    /// What the disciple speaks of is read through the speech's scrim alone: a box opened over the speech dims his portrait,
    /// his name and the talent's name with the rest of the rite, so that what comes over the box weighs them as dimmed.
    /// </summary>
    [Fact]
    public void A_box_over_the_awakening_speech_dims_what_it_speaks_of_with_the_rest()
    {
        var (portrait, texts) = SpeakOfTheAwakening(over: () => PanelManager.Instance.OpenOnlyOkHint("存储空间不足"), wait: 1);
        var seen = Clearance.Beneath([]);
        Assert.All(texts, text => Assert.Equal(Spoil.DimText, seen.Of(text).Worst));
        Assert.True(seen.Of(portrait).Worst < Spoil.Text, $"The portrait under the box weighs as {seen.Of(portrait).Worst}.");
    }

    /// <summary>
    /// A talent awakened and the disciple speaking of it, with what opens over the speech: the boxes of his round portrait,
    /// and of his name's and the talent's ink.
    /// </summary>
    (Rect Portrait, Rect[] Texts) SpeakOfTheAwakening(Action over, float wait)
    {
        StartTest();
        game.Find<TalentTestPanel>().OnSlidedTalent(Cards[0]);
        game.Until(game.IsOpen<DialogPanel>);
        game.Wait(1);
        over();
        game.Wait(wait);
        var rite = game.Find<TalentTestPanel>();
        var portrait = rite.Descendants(activeOnly: true).First(node => node.Bears(Trait.Likeness)).WorldBounds;
        return (portrait, [.. new[] { "txt_name", "txt_testRes" }.Select(name => Placement.InkOf(rite.Find<Label>(name)!.WorldBounds))]);
    }
}
