using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.World;

/// <summary>The world's levels, fought through the real battle screen.</summary>
public sealed class CampaignTests : WorldTest
{
    const int Girl = 10002, NextGuide = 10009, LastLevel = 9;

    /// <summary>Without the lesson on elements, which would halt the longer fights.</summary>
    public CampaignTests() => Tasks.TakeOnceGuide(OnceGuideIdType.Guide_YuanSuReaction);

    static TaskManager Tasks => TaskManager.Instance;

    [Fact]
    public void AStoryLevelIsWonOnce()
    {
        Empower();
        Maps.EnterFixedMap(First);
        FightLevel(0);

        TapLevel(0);
        ExpectToast("该关卡已通关");
        Assert.Equal(AccomplishStatus.UnAccomplished, Maps.CurrentMap.FixedLevelList[1].Status);
    }

    /// <summary>
    /// A story level won, with a line in the chat, its end screen's 离开 tapped three times 0.15 s apart on the window's clock, the first press so long
    /// after a frame: the first leaves the fight, and the story map that comes brings its chat strip under the finger, which
    /// opens no chat for the later taps of the drum, which came before the player could see it. A tap there after a pause
    /// opens it.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.004)]
    [InlineData(0.008)]
    [InlineData(0.012)]
    public void ADrumOnLeaveOpensNoChatFromTheStripThatTheMapBringsUnderIt(double sinceFrame) =>
        DrumOnLeave(0.15, 3, sinceFrame, holdFor: 0.001);

    /// <summary>
    /// The end screen's 离开 drummed on as <see cref="ADrumOnLeaveOpensNoChatFromTheStripThatTheMapBringsUnderIt"/>, at other
    /// beats, each press let go so long after as the window's finger lets go: a press sooner than a reaction time after the
    /// release that left the fight was not aimed at the chat strip either, which is nothing like 离开.
    /// </summary>
    [Theory]
    [InlineData(0.3005, 2, 0.0, 0.001)]
    [InlineData(0.3005, 3, 0.008, 0.001)]
    [InlineData(0.15, 4, 0.0, 0.08)]
    [InlineData(0.2, 4, 0.004, 0.12)]
    [InlineData(0.35, 3, 0.0, 0.1)]
    public void ADrumOnLeaveAtAnyBeatOpensNoChatFromTheStrip(double step, int taps, double sinceFrame, double holdFor) =>
        DrumOnLeave(step, taps, sinceFrame, holdFor);

    void DrumOnLeave(double step, int taps, double sinceFrame, double holdFor)
    {
        Empower();
        ChatManager.Instance.AddChat(Live.Leader, "今天心境大好，连师兄的呼噜声都像仙乐。");
        Maps.EnterFixedMap(First);
        TapLevel(0);
        game.ReadDialogue();
        game.Tap("btn_startBattle");
        game.Until(() => game.CanTap("btn_leaveGame"));
        game.Wait(2);
        var leave = game.PointOn("btn_leaveGame");
        var finger = WindowFinger.DrumFromRest(game, leave, step, taps, sinceFrame, holdFor);

        Assert.False(game.IsOpen<BattlePanel>());
        Assert.True(HitTest.Top(leave)?.IsWithin(game.Find<Node>("btn_chat")), $"{leave} {string.Join("/", HitTest.Top(leave)?.Lineage().Select(n => n.Name) ?? [])} {game.Find<Node>("btn_chat").WorldBounds} {game.IsOpen<DialogPanel>()}");
        Assert.False(game.IsOpen<ChatPanel>());

        finger.Wait(1);
        finger.Drum(leave, 0, 1, holdFor: holdFor);
        finger.Wait(1);
        Assert.True(game.IsOpen<ChatPanel>());
    }

    [Fact]
    public void BeatingTheRivalLeaderEndsTheOpeningChapter()
    {
        Empower();
        SampleGame.WinStory(First, LastLevel);
        Tasks.TryRecordPassedTaskTagId("shenMiShaoNv_beforeLastLevel");
        Maps.EnterFixedMap(First);
        FightLevel(LastLevel);

        Answer("相信帝殊");
        Fight();
        game.Until("狸猫人带着不可置信的表情倒下");
        Answer("我相信你");
        Fight();
        EndChapter();
        Assert.Equal(["秘境", "界域裂隙"], PanelManager.Instance.waitToShowUnlockFunctionList);
        game.Until(() => PanelManager.Instance.waitToShowUnlockFunctionList is ["界域裂隙"]);
        Assert.True(game.IsOpen<UnlockFunctionPanel>());
    }

    [Theory]
    [InlineData("相信云海宗掌门", false)]
    [InlineData("相信帝殊", true)]
    public void AScriptCutShortByARestartBeginsAnewAndEndsEvenInDefeat(string answer, bool isRescued)
    {
        SampleGame.WinStory(First);
        Maps.EnterFixedMap(First);
        Answer(answer, readOn: false);
        game.SaveAndReload();

        Answer(answer);
        if (isRescued)
        {
            Fight();
            Assert.Equal(YieldShowInMainPanelType.LoseLiMaoZhangMen, PanelManager.Instance.curYieldShowInMainPanelType);
            Answer("你能给我一个解释吗？");
        }

        Fight();
        EndChapter();
        Assert.Single(Live.Save.AllNPCData.AllNPCList, npc => npc.Id == 10006);

        Maps.EnterFixedMap(First);
        Assert.False(game.IsOpen<DialogPanel>());
    }

    [Fact]
    public void TheEndOfARiftUnlocksTheNextWorldAndPaysOnLeaving()
    {
        Empower();
        Maps.EnterRift(First);
        SampleGame.WinRift(First, 11);
        long stones = Owned(ItemIdType.LingShi);
        FightLevel(11);
        Assert.Equal((true, stones), (Maps.CheckIfUnlockMap(First + 1), Owned(ItemIdType.LingShi)));

        game.Tap("GetAwardWithCloseActionPanel/btn_emptyClose");
        Assert.Equal(SceneType.Mountain, GameSceneManager.Current);
        Assert.True(Owned(ItemIdType.LingShi) > stones);
    }

    [Fact]
    public void ACampOnTheOutsideMapGoesOnlyWhenItIsBeaten()
    {
        var row = DataTable._mapEventList.Last(row => row.Kind == MapEventType.Enemy && row.unlockMapLevel == "1");
        GoTo(SceneType.OutsideMap);
        Events.AddMapEventAtIndex(row.Id, SceneType.OutsideMap, 0);
        Attack();
        Assert.True(game.IsOpen<MapEventView>());

        Empower();
        Attack();
        Assert.False(game.IsOpen<MapEventView>());

        void Attack()
        {
            Stamina = 5;
            TapOnMap(game.Find<MapEventView>());
            WaitOutFade();
            game.Tap("btn1");
            game.Tap("btn_startBattle");
            Fight();
        }
    }

    [Fact]
    public void AnEncounterBelowTheMountainIsFoughtThereAfterAStoryMapIsLeftByTheBottomBar()
    {
        const string Home = "Scenery/battle_home";
        var row = DataTable._mapEventList.First(row => row.Kind == MapEventType.Enemy && row.unlockMapLevel == "1");
        Maps.EnterFixedMap(First);
        game.ReadDialogue();
        game.Tap("btn_outside");
        Events.AddMapEventAtIndex(row.Id, SceneType.OutsideMap, 0);
        Stamina = 5;

        TapOnMap(game.Find<MapEventView>());
        WaitOutFade();
        Assert.Equal(Home, game.Find<Image>("MapEventPanel/img_scene").Sprite?.Path);
        game.Tap("btn1");
        game.Tap("btn_startBattle");
        game.Until(game.IsOpen<BattlePanel>);
        Assert.Equal(("山下", Home), (game.TextOf("BattlePanel/txt_place"), game.Find<Image>("BattleScenePanel/img_bg").Sprite?.Path));
    }

    [Fact]
    public void TheGuardsOfASecretRealmCostTwentyStamina()
    {
        Empower();
        game.Until(() => GameTimeManager.Instance.connectedToFuWuQiTime);
        GoTo(SceneType.MiJing);
        game.Tap("SingleMiJingView/btn");
        game.Tap("btn_guard");
        Fight();

        Assert.Equal((0, 1), (Stamina, Live.Save.AllMiJingPaiQianData.PaiqianList[0].HighestLevelLevel));
    }

    /// <summary>Makes the leader too strong to lose.</summary>
    static void Empower()
    {
        foreach (var id in (PropertyIdType[])[PropertyIdType.Hp, PropertyIdType.Attack])
            Live.Leader.propertyList.Find(id)?.num = 5_000_000;
        RoleManager.Instance.RefreshBattlePro(Live.Leader);
        RoleManager.Instance.FullHp(Live.Leader);
        Stamina = 20;
    }

    void FightLevel(int index)
    {
        TapLevel(index);
        game.ReadDialogue();
        game.Tap("btn_startBattle");
        Fight();
    }

    void Fight()
    {
        game.Until(() => game.CanTap("btn_leaveGame"));
        game.Wait(2);
        game.Tap("btn_leaveGame");
        game.ReadDialogue();
    }

    void Answer(string answer, bool readOn = true)
    {
        game.ReadDialogue();
        game.Tap(answer);
        if (readOn)
            game.ReadDialogue();
    }

    void EndChapter()
    {
        game.Until($"对不起,{Live.Leader.name}，帝殊利用了你");
        while (!game.Shows("醒来时"))
            game.Tap("PangBaiPanel/btn");
        Assert.Null(Tasks.FindNPCById(NextGuide));
        game.ReadNarration();
        game.Until("第一章 狸猫");
        Assert.Equal((SceneType.Mountain, 0, true),
            (GameSceneManager.Current, Live.Save.AllMapData.CurChoosedMapId, Maps.GridOf(First).Unlocked));
        Assert.Null(Tasks.FindNPCById(Girl));
        Assert.NotNull(Tasks.FindNPCById(NextGuide));
    }
}
