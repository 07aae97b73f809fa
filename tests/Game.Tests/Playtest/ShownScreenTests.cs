/*
 * Checks how ShownScreen judges a window that lies under others. The constructor opens an award in
 * the sample game, and xUnit constructs the class anew for each case, so every test starts from
 * that award. Some tests ask about the present moment through OnTop, Noticing and AsksForAnswer.
 * Others take a snapshot with Standing before they open anything, then hand it with a later one to
 * Over or Compare. Game time passes only through the waits, so each check follows one.
 */
using Cloudpeak.Playtest.Bench;

namespace Cloudpeak.Tests.Playtest;

/// <summary>How the window's benchmarks tell that the screen they measure shows alone, with nothing opened over it.</summary>
public sealed class ShownScreenTests : GameTest
{
    public ShownScreenTests()
    {
        game.EnterSampleGame();
        Ui.Open<GetAwardPanel>(new List<ItemNeiCunData> { ItemNeiCunData.Of(ItemIdType.LingShi, 10) });
        game.Wait(1);
    }

    /// <summary>
    /// Asked afresh at each read, and by the panel's type: a second award lying over the first also
    /// makes it true.
    /// </summary>
    bool AwardOnTop => ShownScreen.OnTop<GetAwardPanel>(game);

    /// <summary>
    /// In each row asks is the opposite of shown, while passing goes only with a shown award. The
    /// task guide's finger gives the same three answers as nothing at all.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, false, false)]
    [InlineData("a toast", true, true, false)]
    [InlineData("a notice", true, true, false)]
    [InlineData("an alert", false, false, true)]
    [InlineData("a question", false, false, true)]
    [InlineData("a random event's question", false, false, true)]
    [InlineData("the tutorial", false, false, true)]
    [InlineData("the task guide's finger", true, false, false)]
    [InlineData("the banner of a task met", true, true, false)]
    [InlineData("the banner of a change of combat power", true, true, false)]
    [InlineData("the banner of a new function", true, true, false)]
    public void What_comes_over_the_award_hides_it_unless_it_only_passes(string over, bool shown, bool passing, bool asks)
    {
        Action? open = over switch
        {
            "nothing" => null,
            "a toast" => () => Ui.Toast("灵石不足"),
            "a notice" => () => RecordManager.Instance.AddTongZhi("宁半山正在坐镇灵田"),
            "an alert" => () => Ui.Alert("界域动荡，一年一度的界域裂隙已经打开，请掌门挑选合适的弟子和法器出征吧！"),
            "a question" => () => Ui.Confirm("确定出售吗？", null),
            "a random event's question" => () => DialogManager.Instance.CreateDialog(
                [new DialogData(null, "山道旁有一只受伤的灵狐。")], ["救治它", "离开"], new List<Action?> { null, null }),
            "the tutorial" => () => PanelManager.Instance.OpenNewGuideCanvas(DataTable.newGuideDic[10016], null),
            "the task guide's finger" => () => PanelManager.Instance.ShowTaskGuidePanel(game.Find<GetAwardPanel>()),
            "the banner of a task met" => () => Ui.Open<AccomplishTaskPanel>(),
            "the banner of a change of combat power" => () => PanelManager.Instance.OpenZhanDouLiChangePanel(12_480, 13_265),
            "the banner of a new function" => () =>
            {
                // The name has to be added first, since the call that shows the banner takes none.
                PanelManager.Instance.AddUnlockFunction("界域裂隙");
                PanelManager.Instance.ShowUnlockFunction();
            }
            ,
            _ => throw new ArgumentOutOfRangeException(nameof(over)),
        };

        // Null in the "nothing" row, which so measures the award alone.
        open?.Invoke();
        // Kept short, because a toast or notice goes by itself and a longer wait could find
        // Noticing false again.
        game.Wait(0.2f);

        // Where the game without a window asks for nothing, what the window alone shows over the screen is chance's.
        Assert.Equal((shown, passing, asks), (AwardOnTop, ShownScreen.Noticing(game), ShownScreen.AsksForAnswer(game)));
    }

    [Theory]
    [InlineData("an alert", "btn_ok")]
    [InlineData("a question", "btn_cancel")]
    public void What_comes_over_the_award_is_taken_away_leaving_the_award_as_it_was(string over, string button)
    {
        // Taken before the box opens, so that Over has only the box to report.
        var asShown = ShownScreen.Standing(game);
        bool answeredYes = false;
        if (over == "an alert")
            Ui.Alert("界域动荡，一年一度的界域裂隙已经打开，请掌门挑选合适的弟子和法器出征吧！");
        else
            Ui.Confirm("丹药炼制完成，是否前往收获？", () => answeredYes = true);
        game.Wait(0.5f);

        // The expected list has one element, so a further window over the award would fail this as
        // well as a wrong type.
        Assert.Equal([over == "an alert" ? typeof(OnlyOkHintPanel) : typeof(CommonHintPanel)],
            ShownScreen.Over(asShown, ShownScreen.Standing(game)).Select(window => window.GetType()));
        // The button that AwayButton names is the one tapped next, so a question is closed by
        // btn_cancel and its callback must not run.
        Assert.Equal(button, WindowHands.AwayButton(game));
        game.Tap(button);
        game.Wait(0.5f);

        Assert.False(answeredYes);
        Assert.Equal(ShownScreen.Sight.AsShown, ShownScreen.Compare(asShown, ShownScreen.Standing(game)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_question_that_came_to_the_window_alone_is_answered_where_it_is_tapped_there(int answers)
    {
        int? answered = null;
        // Each lambda captures its own i, so with three answers a tap on 答1 sets answered to 1.
        // Any index will do for the test.
        DialogManager.Instance.CreateDialog([new DialogData(null, "山道旁有一只受伤的灵狐。")],
            [.. Enumerable.Range(0, answers).Select(i => $"答{i}")],
            [.. Enumerable.Range(0, answers).Select(i => (Action?)(() => answered = i))]);
        game.Wait(1);

        // As in the window: round the spots again, as the first tap may only have brought the answers.
        for (int round = 0; round < 2 && answered is null; round++)
        {
            // TakeWhile is evaluated lazily, before each spot: once a tap has set answered, the
            // remaining spots are left untapped.
            foreach (var (spot, _) in WindowHands.WindowAloneTaps().TakeWhile(_ => answered is null))
            {
                game.TapWhenSeen(spot);
                game.Wait(0.5f);
            }
        }

        Assert.NotNull(answered);
        Assert.False(game.IsOpen<DialogPanel>());
    }

    [Fact]
    public void What_passes_is_gone_by_itself_and_the_empty_column_of_notices_does_not_count()
    {
        RecordManager.Instance.AddTongZhi("宁半山正在坐镇灵田");
        Ui.Toast("灵石不足");
        game.Wait(0.2f);
        // Without this check the wait below could end at once, having seen nothing pass.
        Assert.True(ShownScreen.Noticing(game));

        game.Until(() => !ShownScreen.Noticing(game));

        Assert.True(AwardOnTop);
    }

    [Fact]
    public void The_award_shows_as_it_was_once_what_a_months_alert_opened_is_closed()
    {
        var asShown = ShownScreen.Standing(game);
        // The callback runs when the alert's button is tapped, and opens the panel that then
        // covers the award.
        Ui.Alert("昆仑派举办了选秀比赛，请挑选合适的弟子参加吧！", XuanXiuManager.Instance.OnXuanXiuEventStart);
        game.Wait(0.5f);

        game.Tap("OnlyOkHintPanel/btn_ok");
        game.Wait(0.5f);
        Assert.False(AwardOnTop);
        Assert.True(ShownScreen.OnTop<XuanXiuPanel>(game));
        Assert.Equal(ShownScreen.Sight.Covered, ShownScreen.Compare(asShown, ShownScreen.Standing(game)));

        game.Find<XuanXiuPanel>().Close();
        game.Wait(0.5f);
        Assert.True(AwardOnTop);
        // The same snapshot gave Covered above: being covered for a while leaves no mark on the
        // comparison.
        Assert.Equal(ShownScreen.Sight.AsShown, ShownScreen.Compare(asShown, ShownScreen.Standing(game)));
    }

    [Fact]
    public void Another_award_over_the_award_covers_it_and_one_closed_under_it_changes_it()
    {
        var asShown = ShownScreen.Standing(game);
        var first = game.Find<GetAwardPanel>();
        Ui.Open<GetAwardPanel>(new List<ItemNeiCunData> { ItemNeiCunData.Of(ItemIdType.LingShi, 20) });
        game.Wait(0.5f);

        // Still true, as the window on top is an award too; only the comparison with the snapshot
        // tells the two apart.
        Assert.True(AwardOnTop);
        Assert.Equal(ShownScreen.Sight.Covered, ShownScreen.Compare(asShown, ShownScreen.Standing(game)));

        // One award is left, as at the start, but it is the one of 20 and not the one in the
        // snapshot, so the sight is Changed and not AsShown.
        first.Close();
        game.Wait(0.5f);
        Assert.Equal(ShownScreen.Sight.Changed, ShownScreen.Compare(asShown, ShownScreen.Standing(game)));
    }
}
