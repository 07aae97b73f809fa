/*
 * Checks how secret realms open levels, ration their high rewards by day and list their levels on
 * screen. Beat reports a win straight to the manager, with no fight, while OpenLake shows the
 * first realm's levels so that texts and buttons can be read. Both act on the same live save that
 * Lake reads.
 */
namespace Cloudpeak.Tests.World;

public sealed class MiJingTests : WorldTest
{
    static MiJingManager Realms => MiJingManager.Instance;

    static SingleMiJingPaiQianData Lake => Live.Save.AllMiJingPaiQianData.PaiqianList[0];

    [Fact]
    public void AWinOpensTheNextLevelAndTwoUseUpTheDaysHighRewards()
    {
        OpenLake();
        Assert.True(game.Shows("首次"));
        Assert.False(game.CanTap("btn_saoDang"));

        Beat(0);
        OpenLake();
        // Winning level 0 leaves it at 3, raises level 1 to 2 and keeps level 2 at 1.
        Assert.Equal([3, 2, 1], Lake.LevelList.Take(3).Select(level => level.AccomplishStatus));
        Assert.True(game.Shows("每日高额（1/2）"));

        Stamina = 20;
        game.Tap("btn_saoDang");
        game.Find<GetAwardPanel>().Close();
        Assert.True(game.Shows("下次刷新：14时59分"));

        game.Tap("btn_saoDang");
        Assert.True(game.IsOpen<TiliRevivePanel>());
        Assert.Equal((0, 1), (Lake.DayliHighNum, Lake.HighestLevelLevel));
    }

    [Fact]
    public void ANewDayRestoresOnlyTheRealmsThatWereBeaten()
    {
        game.Until(() => Lake.DayliHighNum == 2);
        Beat(0);
        // The win took the count from 2 to 1; an hour restores nothing, a full day does.
        Realms.TimeProcess(CGameTime.GetTimeStamp() + 3600);
        Assert.Equal(1, Lake.DayliHighNum);

        Realms.TimeProcess(CGameTime.GetTimeStamp() + 24 * 3600);
        Assert.Equal((2, (int)CurWeekType.Week246), (Lake.DayliHighNum, Lake.WeekType));
        // The second realm was not beaten, so the new day leaves its week type alone.
        Assert.Equal((int)CurWeekType.Week135, Live.Save.AllMiJingPaiQianData.PaiqianList[1].WeekType);
    }

    [Fact]
    public void EveryRealmListsItsLevelsAndTheLastOpensNothingMore()
    {
        for (int level = 0; level < Lake.LevelList.Count; level++)
            Beat(level);
        Assert.Equal(Lake.LevelList.Count, Lake.HighestLevelLevel);

        foreach (var (index, realm) in Live.Save.AllMiJingPaiQianData.PaiqianList.Index())
        {
            GoTo(SceneType.OutsideMap);
            TapOnMap(game.FindAll<SingleMiJingView>()[index]);
            Assert.Equal(realm.LevelList.Count, game.FindAll<MiJingLevelView>().Count);
        }
    }

    static void Beat(int level)
    {
        // BeatedGuard takes no argument, so the level must be set first.
        Realms.curBattleMijingLevelId = Lake.LevelList[level].LevelId;
        Realms.BeatedGuard();
    }

    void OpenLake()
    {
        GoTo(SceneType.MiJing);
        game.Tap("SingleMiJingView/btn");
    }
}
