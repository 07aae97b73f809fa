namespace Cloudpeak.Tests.Tasks;

public sealed class SignInTests : TaskTest
{
    [Fact]
    public void TheFirstDayPaysWhenItsStampHasFallenAndTheSecondWaitsForTomorrow()
    {
        StartNextRealDay();
        var award = SignInPlan.SevenDays.AwardsOf(1)[0];
        long before = Held(award.settingId);
        game.Tap("btn_qianDao");

        game.Tap("btn_qian");
        Assert.Equal(before, Held(award.settingId));
        game.Until(game.IsOpen<GetAwardPanel>);

        Assert.Equal(before + (long)award.count, Held(award.settingId));
        Assert.DoesNotContain(game.FindAll<QianDaoDayView>(), day => day.ClaimButton.Active);
        Assert.False(game.Find<MainPanel>().Find("obj_sevenDayQianDaoRedPoint")?.Active);
    }

    /// <summary>The thirty days are offered as the mountain opens while the network time, by which they go, is read.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheThirtyDaysAreOfferedOnTheMountainOnlyWhileTheNetworkTimeIsRead(bool timeRead)
    {
        StartNextRealDay();
        if (!timeRead)
            GoWithoutTheNetworkTime();

        OpenTheMountainWithTheFourthDayDue();

        Assert.Equal(timeRead, game.IsOpen<ThirtyDayQianDaoPanel>());
    }

    /// <summary>The network time lost and then read again: the thirty days are offered again as the mountain next opens.</summary>
    [Fact]
    public void TheThirtyDaysAreOfferedAgainOnceTheNetworkTimeIsReadAgain()
    {
        StartNextRealDay();
        var (settings, services) = (GameSettings.Current, Host.Services);
        GoWithoutTheNetworkTime();
        OpenTheMountainWithTheFourthDayDue();
        Assert.False(game.IsOpen<ThirtyDayQianDaoPanel>());

        (GameSettings.Current, Host.Services) = (settings, services);
        GameTimeManager.Instance.RealityTimeProcess();
        game.Until(() => GameTimeManager.Instance.connectedToFuWuQiTime);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        game.Wait(0.5f);

        Assert.True(game.IsOpen<ThirtyDayQianDaoPanel>());
    }

    /// <summary>The network time is lost, and the calendar has read that it is.</summary>
    void GoWithoutTheNetworkTime()
    {
        LoseNetworkTime();
        GameTimeManager.Instance.RealityTimeProcess();
        game.Until(() => !GameTimeManager.Instance.connectedToFuWuQiTime);
    }

    /// <summary>The seven days signed and three of the thirty, the fourth due: the mountain opens anew.</summary>
    void OpenTheMountainWithTheFourthDayDue()
    {
        Live.Save.QianDaoData = new() { SevenDayQianDaoIndex = 7, ThirtyDayQianDaoIndex = 3, CanThirtyDayQianDaoIndex = 4 };
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        game.Wait(0.5f);
    }

    [Fact]
    public void TheThirtyDaysSignThemselvesOnceAndCannotBeLeftBefore()
    {
        StartNextRealDay();
        Live.Save.QianDaoData = new() { SevenDayQianDaoIndex = 7, ThirtyDayQianDaoIndex = 29, CanThirtyDayQianDaoIndex = 30 };
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        game.Wait(0.5f);
        var close = game.Find<ThirtyDayQianDaoPanel>().btn_emptyClose;
        Assert.False(close?.Active);

        game.Tap("btn_qian");
        game.Wait(3);

        Assert.Equal(30, SignInPlan.ThirtyDays.DaysSigned);
        Assert.Single(game.FindAll<GetAwardPanel>());
        Assert.True(close?.Active);
    }
}
