/*
 * Checks the trial journeys, both as plans taken straight from LiLianManager and as played through
 * the game's screens. The constructor adds two fighters to the new game, one and other, who can
 * travel. The played tests go through SetOut, which makes the trial available, picks the
 * travellers and starts, and mostly on to AwaitArrival, which lets 70 seconds of game time pass.
 * Expected sums come from the totals that LiLianManager holds for the latest plan, so they must be
 * read before another is generated.
 */
namespace Cloudpeak.Tests.World;

public sealed class TrialTests : WorldTest
{
    const int FriendlyLineType = 17;

    readonly PeopleData one, other;

    public TrialTests() => (one, other) = (AddFighter(), AddFighter());

    static LiLianManager Trials => LiLianManager.Instance;

    static LiLianSetting Row => DataTable._liLianList[0];

    [Fact]
    public void TheStepsOfAJourneyShareOutExactlyItsTotals()
    {
        for (int i = 0; i < 200; i++)
        {
            // Even rounds send one traveller and odd rounds two, so each kind gets 100 plans.
            bool alone = i % 2 == 0;
            var plan = Trials.OnGenerate(Row.Id, alone ? [one] : [one, other]);

            Assert.InRange(plan.itemList.Count, 4, 6);
            Assert.Distinct(plan.eventStrList);
            // A null entry becomes a null long?, which Sum passes over, so only the items present
            // have to add up to the total.
            Assert.Equal((long)Trials.totalItemData.count, plan.itemList.Sum(item => (long?)item?.count));
            Assert.Equal((Trials.totalHaoGanAdd, alone), (plan.haoGanList.Sum(), Trials.totalHaoGanAdd == 0));
        }
    }

    [Fact]
    public void TwoStrangersCatchAwardsGainFavourAndUseUpTheDaysTrial()
    {
        TapEntry();
        ExpectToast($"{DataTable._trainList[10].smallPhaseName}开启");
        SetOut(travellers: 2);
        game.Until(() => game.IsOpen<LiLianUltraAwardView>());
        while (Trials.receivedItemList.Count == 0)
            game.Hold("btn_fly", 0.4f);
        AwaitArrival();
        var friendlyLines = DataTable.FindDialogSettingListByType(FriendlyLineType).Select(row => row.content);
        // The content holds [a] where the game puts other text, so the line is split there and
        // each piece is looked for: "x[a]y" matches a screen that shows both x and y.
        game.Until(() => friendlyLines.Any(line => line!.Split("[a]").All(game.Shows)));
        game.ReadDialogue();
        game.Wait(1.1f);
        Assert.Equal(Trials.totalHaoGanAdd / 100f, game.Find<Engine.Widgets.Image>("trans_jieSuan/img_bar").FillAmount, 0.001f);

        // The balances are taken before the tap that pays out. ToDictionary throws on a repeated
        // key, so the received items and the total must all have different setting ids.
        var owed = Trials.receivedItemList.Append(Trials.totalItemData)
            .ToDictionary(item => item.settingId, item => Owned(item.settingId) + (long)item.count);
        game.Tap("btn_closeJieSuan");
        Assert.All(owed, item => Assert.Equal(item.Value, Owned(item.Key)));
        Assert.True(StudentManager.Instance.FindHaoGanDu(other, one) > 0);
        Assert.Equal("0/1", game.TextOf("SingleLiLianView/txt_name"));
        TapEntry();
        ExpectToast("今日参加历练次数已达上限");

        game.SaveAndReload(TimeSpan.FromDays(1));
        game.Until(() => Trials.ClaimedToday(Row.Id) == 0);
    }

    [Fact]
    public void ALoneTravellerMakesNoFriendAndAnAdvertDoublesTheYield()
    {
        SetOut(travellers: 1);
        game.Tap("btn_ok");
        AwaitArrival();
        Assert.False(game.IsOpen<SingleLiLianDesView>() || game.IsOpen<FavourMeter>());

        game.Tap("btn_ADJieSuan");
        game.Until(() => Trials.ClaimedToday(Row.Id) == 1);
        Assert.Equal(2 * (long)Trials.totalItemData.count, Owned(Row.item.ToInt32()));
    }

    [Fact]
    public void AJourneyThatIsLeftPaysNothingAndDoesNotHauntTheNext()
    {
        SetOut(travellers: 2);
        game.Wait(9.5f);
        game.Tap("LiLianPanel/btn_emptyClose");
        TapEntry();
        // The journey left after 9.5 seconds gets the full 70 that an arrival is given, so a late
        // payout or dialogue would show up in the checks below.
        game.Wait(70, frameSeconds: 0.2f);
        game.Tap("btn_start");

        ExpectToast("您至少选择一个弟子");
        Assert.Equal((0, 0), (Trials.ClaimedToday(Row.Id), Owned(Row.item.ToInt32())));
        Assert.False(game.IsOpen<DialogPanel>());
    }

    void TapEntry()
    {
        GoTo(SceneType.OutsideMap);
        TapOnMap(game.FindAll<SingleLiLianView>()[0]);
    }

    void SetOut(int travellers)
    {
        Live.Leader.trainIndex = 10;
        TaskManager.Instance.TakeOnceGuide(OnceGuideIdType.QiangHuaXueMai);
        // Taking the guide is not enough by itself: the entry is tapped only once the daily limit
        // has become 1.
        game.Until(() => Live.Save.TimeData.MaxLiLianTimePerDay == 1);
        TapEntry();
        for (int i = 0; i < travellers; i++)
            game.Tap("btn_up");
        game.Tap("btn_start");
    }

    void AwaitArrival() => game.Wait(70, frameSeconds: 0.1f);
}
