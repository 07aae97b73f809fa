using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;
using SkiaSharp;

namespace Cloudpeak.Tests.Tasks;

/// <summary>A new game, played by taps alone as a player gets it: with the tutorial on and the calendar running.</summary>
public sealed class OpeningTests : GameTest
{
    const string Hint = "有人在山门前探头探脑";

    [Theory]
    [InlineData(YuanSuType.Water)]
    [InlineData(YuanSuType.Fire)]
    [InlineData(YuanSuType.Storm)]
    [InlineData(YuanSuType.Ice)]
    public void ALeaderOfAnyElementBeatsTheThugAndTheCloudsLift(YuanSuType element)
    {
        game.Awaken(element);
        game.Until(Hint);
        Assert.Equal([ConstantVal.PuGongIdByYuanSu(element)], Live.Leader.allSkillData.equippedSkillIdList);
        Assert.Equal([element], Live.Leader.curUnlockedYuanSuList);
        Assert.True(game.IsOpen<CloudPanel>());
        Assert.False(game.Shows("弟子"));

        game.BeatThug();

        Assert.Equal(NPCIDType.ShenMiShaoNv, game.Find<NPCView>().npcData.Id);
        Assert.True(game.CanTap("btn_student") && game.CanTap("btn_task"));
        game.Wait(0.2f);
        Assert.True(GameTimeManager.Instance.timeMoving);
    }

    [Fact]
    public void TheCloudsStayLiftedAfterAReload()
    {
        game.Awaken();
        game.BeatThug();

        game.SaveAndReload();
        game.Wait(2);

        Assert.False(game.IsOpen<CloudPanel>() || game.IsOpen<NewGuideCanvas>());
        Assert.DoesNotContain(game.FindAll<NPCView>(), figure => figure.npcData.Id == NPCIDType.HunHun);
        Assert.True(game.CanTap("btn_student") && game.CanTap("btn_task"));
    }

    /// <summary>
    /// The first save is written as the game begins, before the choice of element; a game quit before the naming, and
    /// continued, takes the opening up where it stopped, so that the leader fights, and waits on the card, with a face and a name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameQuitBeforeTheNamingTakesItUpAndTheLeaderFightsUnderTheName(bool savedAtTheNaming)
    {
        game.BeginOpening();
        if (savedAtTheNaming)
        {
            ChooseFire();
            game.ReadNarration();
            game.Until(game.IsOpen<SetNamePanel>);
            game.Until(() => ArchiveManager.Instance.SaveArchive());
        }
        else
        {
            // The first save waits for the rival sects, which a busy machine may still be making.
            game.Until(() => File.Exists(ConstantVal.GetArchiveSavePath(ArchiveManager.Instance.curArchiveIndex)));
        }

        game.Restart();
        game.Login();
        game.Tap("btn_continueGame");
        if (!savedAtTheNaming)
            ChooseFire();
        game.ReadNarration();
        game.Tap("SetNamePanel/btn_confirm");
        game.ReadNarration();
        game.Until(() => game.Pointed is NPCView);

        var leader = Live.Leader;
        Assert.Equal(YuanSuType.Fire, leader.yuanSu);
        Assert.False(leader.name.IsBlank());
        Assert.NotEqual(Gender.None, leader.gender);

        game.Tap("NPCView/btn");
        game.ReadDialogue();
        game.Tap("btn_battle");
        game.Until(game.IsOpen<BattlePanel>);
        AssertShowsLeader(game.Find<BattlePanel>().FindAll<FighterStatus>().First(corner => corner.WorldBounds.Center.X < 0));

        Ui.Open<BattlePreparePanel>(BattleType.Match, RoleManager.Instance.FindMyBattleTeamList(), new List<PeopleData>());
        game.Wait(1);
        AssertShowsLeader(game.Find<BattlePreparePanel>().Find<BattlePreparePeopleView>()!);
    }

    /// <summary>
    /// From 确定 to the narration the screen never stands blank: the flash sinks away in the element's light, and the
    /// narration rises out of the dark it leaves instead of cutting in.
    /// </summary>
    [Fact]
    public void TheStepFromTheElementToTheNarrationNeverShowsABlankScreen()
    {
        game.BeginOpening();
        ChooseFire();
        List<(float Light, bool Flat)> dip = [];
        while (!game.IsOpen<PangBaiPanel>())
        {
            game.Wait(0.1f);
            dip.Add(Look());
        }

        Assert.DoesNotContain(dip, frame => frame is { Flat: true, Light: > 24 and < 230 });
        float risen = dip[^1].Light;
        game.Wait(0.7f);
        Assert.InRange(risen, 0, Look().Light / 2);

        // The mean light of the screen, and whether it is one colour all over.
        (float Light, bool Flat) Look()
        {
            using var pixels = SKBitmap.Decode(StageRenderer.Screenshot(game.Options.Viewport));
            SKColor[] grid = [.. from y in Enumerable.Range(1, 15) from x in Enumerable.Range(1, 9)
                select pixels.GetPixel(x * pixels.Width / 10, y * pixels.Height / 16)];
            bool flat = new Func<SKColor, byte>[] { c => c.Red, c => c.Green, c => c.Blue }
                .All(channel => grid.Max(channel) - grid.Min(channel) < 16);
            return (grid.Average(c => 0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue), flat);
        }
    }

    void ChooseFire()
    {
        game.Until(() => game.CanTap("xueMaiBtnList1"));
        game.Tap("xueMaiBtnList1");
        game.Tap("btn_confirm");
    }

    /// <summary>The leader's name, and a face drawn of all its layers.</summary>
    static void AssertShowsLeader(Node view)
    {
        Assert.Contains(view.FindAll<Label>(activeOnly: true), label => label.Text == Live.Leader.name);
        var face = view.Find<Portrait>(activeOnly: true);
        Assert.NotNull(face);
        Assert.Equal(Portrait.PartCount, face.FindAll<Image>(activeOnly: true).Count(layer => layer.Sprite is not null));
    }

    [Fact]
    public void AStepMarkedDoneInTheSaveLetsTheStepAfterItRun()
    {
        game.Awaken();
        game.BeatThug();
        game.Wait(1);
        var guide = NewGuideManager.Instance;
        Assert.Equal(NewGuideStatus.Search, guide.newGuideStatus);

        var saved = Live.Save.NewGuideData;
        saved.AccomplishStatus[saved.IdList.IndexOf((int)NewGuideIdType.QieRen)] = NewGuideManager.Done;
        Stage.Tick(Stage.FixedStep);

        Assert.Equal(NewGuideIdType.RecruitStudent, guide.runningId);
    }

    [Fact]
    public void TheFingerFindsTheThugOnlyUnderTheCloudsAlone()
    {
        game.Awaken();
        var time = GameTimeManager.Instance;
        List<bool> triggers = [];
        for (int blocks = 2; blocks >= 0; blocks--)
        {
            while (time.timeBlockCount > blocks)
                time.DeTimeBlockCount();
            triggers.Add(NewGuideManager.Instance.CheckIfTriggerGuide(NewGuideIdType.PointHunHun));
        }

        Assert.Equal([false, true, false], triggers);
    }

    [Fact]
    public void TheThugCanBeLeftWaitingAndTheHintNeverComesBack()
    {
        game.Awaken();
        game.Tap("NPCView/btn");
        game.ReadDialogue();
        game.Tap("btn_cancel");

        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        game.Tap("btn_continueGame");
        game.Wait(2);

        Assert.False(game.Shows(Hint));
        game.BeatThug();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheTapThatEndsTheTauntLeavesTheCardWhoseButtonsTakeTheNextTapAtOnce(int framesBetween)
    {
        // Every line is tapped away where the card's 战斗 will be.
        OpenTheCardByTapping(new Vector2(150, -240));
        var button = game.Find<NPCTaskPanel>().Find("btn_battle")!;
        for (int frame = 0; frame < framesBetween; frame++)
            game.Step();
        Assert.Same(button, HitTest.Top(button.WorldBounds.Center)?.FindInParents<Button>());
        game.TapAt(button.WorldBounds.Center);
        Assert.True(game.IsOpen<BattlePanel>());
    }

    /// <summary>
    /// A tap beside the card does the same at every moment, whether it comes on as fast as the taunt's lines or after a rest:
    /// nothing. The card closes by 稍后再说.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    [InlineData(1.5f)]
    public void TapsBesideTheCardAfterTheTauntLeaveItOpenAtAnyPace(float secondsATap)
    {
        // The dialogue's text lies beside the card.
        var box = new Vector2(0, -600);
        OpenTheCardByTapping(box, secondsATap);
        for (int tap = 0; tap < 4; tap++)
        {
            game.Wait(secondsATap - 2 * Driver.FrameSeconds);
            game.TapAt(box);
            Assert.True(game.IsOpen<NPCTaskPanel>(), $"Tap {tap + 1} beside the card closed it.");
        }

        game.Wait(TapPolicy.LongestStep);
        game.TapAt(box);
        Assert.True(game.IsOpen<NPCTaskPanel>());
        game.Tap("稍后再说");
        Assert.False(game.IsOpen<NPCTaskPanel>());
    }

    /// <summary>The girl's task card, that her talk opens, is left open by every tap beside it, the first as the later ones.</summary>
    [Fact]
    public void TapsBesideTheGirlsTaskCardLeaveItOpenEveryTime()
    {
        game.Awaken();
        game.BeatThug();
        game.Tap("btn_task");
        game.Converse();
        Assert.True(game.IsOpen<NPCTaskPanel>());
        foreach (float pause in (float[])[1.3f, 1.5f, 1.2f, 3])
        {
            game.Wait(pause);
            game.TapAt(new Vector2(0, -800));
            Assert.True(game.IsOpen<NPCTaskPanel>());
        }

        game.Tap("前往");
        Assert.False(game.IsOpen<NPCTaskPanel>());
    }

    [Fact]
    public void ASecondTapInTheFrameOfTheTauntsLastLineIsNotTakenByTheCardThatTheFirstOpened()
    {
        game.Awaken();
        game.Tap("NPCView/btn");
        game.Wait(1);

        // The taps come two in a frame, as when the game has stalled, and the second lands where the card's 战斗 lies. The
        // lines go on a tap each double click's time, so that no tap on the spot of the last is its second click.
        var battle = new Vector2(150, -240);
        for (int line = 0; line < 20 && game.IsOpen<DialogPanel>(); line++)
        {
            Pointer.Tap(battle);
            if (game.IsOpen<NPCTaskPanel>())
                Pointer.Tap(game.Find<NPCTaskPanel>().Find("btn_battle")!.WorldBounds.Center);
            game.Wait(TapPolicy.DoubleClickTime);
        }

        Assert.True(game.IsOpen<NPCTaskPanel>() && !game.IsOpen<BattlePanel>());

        // The card opened under the drumming finger: the run's next tap on its 战斗 starts no fight; one after a pause does.
        var center = game.Find<NPCTaskPanel>().Find("btn_battle")!.WorldBounds.Center;
        game.TapAt(center);
        Assert.True(game.IsOpen<NPCTaskPanel>() && !game.IsOpen<BattlePanel>());
        game.Wait(TapPolicy.ShortestPause);
        game.TapAt(center);
        Assert.True(game.IsOpen<BattlePanel>());
    }

    [Fact]
    public void APressAtTheEdgeOfTheCardsButtonWhileTheCardGrowsIntoPlaceTakesIt()
    {
        OpenTheCardByTapping(new Vector2(0, -600));
        var button = game.Find<NPCTaskPanel>().Find("btn_battle")!;

        // The card grows away from this edge, and the button dips away from it under the finger.
        var edge = new Vector2(button.WorldBounds.Center.X, button.WorldBounds.Max.Y - 1);
        Assert.Same(button, HitTest.Top(edge)?.FindInParents<Button>());
        game.HoldAt(edge, 0.15f);

        Assert.True(game.IsOpen<BattlePanel>());
    }

    [Fact]
    public void TheFingerLeadsFromTheFirstFieldToTheEldersDefeat()
    {
        game.Awaken();
        game.BeatThug();

        // From here days pass only while the test waits, so that no visitor comes between two taps.
        GameTimeManager.Instance.dayProcessSpeed = float.PositiveInfinity;
        for (int lesson = 0; lesson < 18; lesson++)
            Assert.NotEmpty(game.TakeLesson());

        Assert.Equal(1, TaskManager.Instance.Kills(EnemyIdType.HunHunTouZi));
        Assert.Contains(Live.Roster.allStudentList, p => p.talent == StudentTalent.EquipMake
            && BuildingManager.Instance.FindDanFarmDataByOnlyId(p.zuoZhenDanFarmOnlyId)?.SettingId == 50001);
        Assert.Equal("0-2", Driver.Lesson?.Definition.commonAccomplishCondition);
    }

    /// <summary>
    /// From the hall's upgrade, through the 任务完成 banner and the notices that come with it, every part of the girl that
    /// shows takes a tap in every frame: her figure, her name under it and the mark over her head, each reached at its middle
    /// by the real hit test, and nothing new or idle lies there. The tap then opens her hand-in.
    /// </summary>
    [Fact]
    public void FromTheHallsUpgradeEveryPartOfTheGirlTakesATapAtEveryMoment()
    {
        game.Awaken();
        game.BeatThug();
        GameTimeManager.Instance.dayProcessSpeed = float.PositiveInfinity;
        while (Driver.Lesson?.Definition.taskType != TaskType.UpgradeZongMen)
            game.TakeLesson();
        game.Tap("btn_task");
        game.Converse();
        GameTimeManager.Instance.dayProcessSpeed = 1;
        game.Tap("btn_go");
        game.FollowGuide();
        game.Tap("btn_upgrade");

        var girl = game.FindAll<NPCView>().Single(figure => figure.npcData.Id == NPCIDType.ShenMiShaoNv);
        bool bannerShown = false;
        for (float waited = 0; waited < 4; waited += Driver.FrameSeconds)
        {
            bannerShown |= game.IsOpen<AccomplishTaskPanel>();
            foreach (string part in (string[])["btn", "txt_name", "btn_mark"])
            {
                var hit = HitTest.Top(girl.Find(part)!.WorldBounds.Center);
                Assert.True(hit?.FindInParents<PointerArea>() is { Interactable: true, HasBeenDrawn: true } area && area.IsWithin(girl),
                    $"{waited:0.00} s after the upgrade, a tap on her {part} lands on {hit?.ScenePath ?? "nothing"}.");
            }
            game.Step();
        }

        Assert.True(bannerShown);
        game.Tap(girl.Find("txt_name")!);
        game.Until(game.IsOpen<DialogPanel>);
    }

    /// <summary>Taps every line of the thug's taunt away at one point, as a player who taps on without looking.</summary>
    void OpenTheCardByTapping(Vector2 point, float secondsATap = 1)
    {
        game.Awaken();
        game.Tap("NPCView/btn");
        game.Wait(1);
        for (int line = 0; line < 20 && game.IsOpen<DialogPanel>(); line++)
        {
            game.TapAt(point);
            if (game.IsOpen<DialogPanel>())
                game.Wait(secondsATap - 2 * Driver.FrameSeconds);
        }

        Assert.True(game.IsOpen<NPCTaskPanel>() && !game.IsOpen<BattlePanel>());
    }
}
