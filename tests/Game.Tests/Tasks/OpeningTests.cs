namespace Cloudpeak.Tests.Tasks;

/// <summary>A new game, played by taps alone as a player gets it: with the tutorial on and the calendar running.</summary>
public sealed partial class OpeningTests : GameTest
{
    const string Hint = "有人在山门前探头探脑";

    [Theory]
    [InlineData(0, YuanSuType.Water)]
    [InlineData(1, YuanSuType.Fire)]
    [InlineData(2, YuanSuType.Storm)]
    [InlineData(3, YuanSuType.Ice)]
    public void ALeaderOfAnyElementBeatsTheThugAndTheCloudsLift(int button, YuanSuType element)
    {
        Awaken(button);
        Assert.Equal([ConstantVal.PuGongIdByYuanSu(element)], Live.Leader.allSkillData.equippedSkillIdList);
        Assert.Equal([element], Live.Leader.curUnlockedYuanSuList);
        Assert.True(game.IsOpen<CloudPanel>());
        Assert.False(game.Shows("弟子"));

        BeatThug();

        Assert.Equal(NPCIDType.ShenMiShaoNv, game.Find<NPCView>().npcData.Id);
        Assert.True(game.CanTap("btn_student") && game.CanTap("btn_task"));
        game.Wait(0.2f);
        Assert.True(GameTimeManager.Instance.timeMoving);
    }

    [Fact]
    public void TheThugCanBeLeftWaitingAndTheHintNeverComesBack()
    {
        Awaken();
        game.Tap("NPCView/btn");
        game.ReadDialogue();
        game.Tap("btn_cancel");

        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        game.Tap("btn_continueGame");
        game.Wait(2);

        Assert.False(game.Shows(Hint));
        BeatThug();
    }

    void Awaken(int elementButton = 1)
    {
        game.BeginOpening();
        game.Tap("btn_confirm");
        game.Tap($"xueMaiBtnList{elementButton}");
        game.Tap("btn_confirm");
        game.Until("你走进一个小树林");
        game.ReadNarration();
        game.Tap("SetNamePanel/btn_confirm");
        game.ReadNarration();
        game.Until(Hint);
    }

    void BeatThug()
    {
        game.Tap("NPCView/btn");
        game.Until("这破落地还有活人呢");
        game.ReadDialogue();
        game.Tap("btn_battle");
        game.WatchFight();
        Assert.True(game.IsOpen<CloudPanel>());
        game.Until(() => !game.IsOpen<CloudPanel>());
    }
}
