using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Tasks;

public sealed class TaskGuideTests : TaskTest
{
    [Theory]
    [InlineData(TaskType.QuanLiNum, "1", "尚未满足允许全力生产的建筑")]
    [InlineData(TaskType.UpgradeEquip, "5", "您还没有炼器房，请先建造一个")]
    [InlineData(TaskType.StudentZuoZhen, "10001|1", "您尚未建造该建筑")]
    [InlineData(TaskType.HaveABLevelCFarm, "1|2|10001", "您尚未建造灵田，请先建造")]
    [InlineData(TaskType.MakeGem, "1", "您还没有八卦炉，请先建造一个")]
    public void GoingToAMissingBuildingReturnsToTheMountainAndSaysWhatIsMissing(TaskType kind, string target, string toast)
    {
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap, refresh: true);

        Go(kind, target);

        Assert.Equal(SceneType.Mountain, GameSceneManager.Current);
        Assert.True(game.Shows(toast));
        Assert.Null(game.Pointed);
    }

    [Fact]
    public void TheFingerHidesWhileAWindowCoversItsTarget()
    {
        Go(TaskType.PassLevel, "0-2");
        Assert.Equal("btn_outside", game.Pointed?.Name);

        game.Tap("btn_guideBook");
        Assert.Null(game.Pointed);

        game.Find<GuideBookPanel>().Close();
        Assert.Equal("btn_outside", game.Pointed?.Name);
    }

    [Theory]
    [InlineData("MainPanel/btn_guideBook", false)]
    [InlineData("MainPanel/btn_outside", true)]
    public void UnderTheTutorialsScrimTheFingerShowsOnlyOnTheControlThatItLifts(string lifted, bool inSight)
    {
        Go(TaskType.PassLevel, "0-2");
        PanelManager.Instance.OpenNewGuideCanvas(new() { id = "1", highLightObjPath = lifted, guideType = "1", txt = "" }, null);
        game.Until(() => game.Find<NewGuideCanvas>().highLightedObj is not null);
        game.Step();

        var finger = game.Find<TaskGuidePanel>();
        Assert.Equal(("btn_outside", inSight), (finger.targetObj.Name, finger.IsTargetInSight));
        Assert.Equal(inSight ? 1 : 0, finger.Alpha);
    }

    [Fact]
    public void TheFingerThatAppearsAsTheTasksWindowClosesSettlesOffTheCaptionsThatTheWindowHid()
    {
        Go(new SingleTask { theId = 1, taskType = TaskType.DanFarmNum, needDanFarmId = DanFarmIdType.JinDanLu, needDanFarmNum = 1, des = "去吧" });
        game.Wait(1);

        var finger = game.Find<TaskGuidePanel>();
        Assert.Equal("btn_building", finger.targetObj.Name);
        var guide = finger.Find<GuideFinger>()!;
        Assert.All(game.FindAll<Label>().Where(label => label.ShowsText && !label.IsWithin(finger)),
            label => Assert.False(guide.Covers(label.InkBounds.Transform(label.WorldMatrix).Inflate(-Placement.SightRim)), $"The finger hides \"{label.Text}\"."));
    }

    /// <summary>
    /// On a building the ring stands on the building, not on its name plate and level badge, which it would seem to ring as a
    /// caption, nor on its 全力; and a gain that rises from the building as the finger looks again does not drive it there.
    /// </summary>
    [Fact]
    public void OnABuildingTheRingStaysOnTheBuildingWhileAGainRisesFromIt()
    {
        var field = SampleGame.Build(DanFarmIdType.JinDanLu);
        Go(TaskType.StudentZuoZhen, $"{DanFarmIdType.JinDanLu}|1");
        game.Wait(1);
        EventCenter.Broadcast(TheEventType.DanFarmProduceAItem, field);
        game.Wait(0.5f);

        var view = game.FindAll<SingleFarmView>().Single(shown => shown.singleDanFarmData == field);
        Assert.Same(view, game.Pointed);
        Assert.True(game.FindAll<GetItemFlyUpAnimView>().Any(), "A gain rises.");
        var ring = game.Find<TaskGuidePanel>().Find<GuideFinger>()!.RingCentre;
        Vector2[] spots = [view.WorldBounds.Center, .. Spot.On(view)];
        Assert.True(ring is null || spots.Any(spot => Vector2.Distance(spot, ring.Value) < 1), $"The ring stands at {ring}.");
        Assert.True(ring is null || !view.Find<Label>("txt_name")!.FindInParents<Surface>()!.WorldBounds.Contains(ring.Value), "The ring rings the name plate.");
    }

    /// <summary>
    /// The guide's text, placed beside its target while a side button of the main screen was out of sight, as under a window
    /// that has since closed, moves off the button once it shows again: it lies on no piece of the head-up display. So does
    /// the tutorial's, over its scrim, whose wider text goes below a target in the upper half of the screen.
    /// </summary>
    [Theory]
    [InlineData(false, -130)]
    [InlineData(true, 180)]
    public void TheGuidesTextMovesOffASideButtonThatComesIntoSightUnderIt(bool tutorial, float above)
    {
        const string text = "求仙的人都候在山门。";
        var side = game.Find<Button>("MainPanel/btn_building");
        var button = side.WorldBounds;
        var target = Stage.Root.Add(new Button().Named("btn_target").Size(60, 60).At(button.Center.X - 260, button.Center.Y + above));
        side.Active = false;
        if (tutorial)
            PanelManager.Instance.OpenNewGuideCanvas(new() { id = "1", highLightObjPath = "btn_target", guideType = "1", txt = text }, null);
        else
            PanelManager.Instance.ShowWithTxtTaskGuidePanel(target, text);
        game.Wait(1);
        var guide = tutorial ? (Node)game.Find<NewGuideCanvas>() : game.Find<TaskGuidePanel>();
        var hint = guide.FindAll<Label>().Single(label => label.Text == text).FindInParents<Surface>()!;
        Assert.True(Placement.LiesOn(hint.WorldBounds, [button]), $"The text at {hint.WorldBounds} was placed clear of where the side button stands, at {button}.");

        side.Active = true;
        game.Wait(1);

        Assert.True(ReadableText.IsClear(hint.WorldBounds, [button.Inflate(-Placement.SightRim)]), $"The text at {hint.WorldBounds} lies on 建造 at {button}.");
    }

    /// <summary>
    /// The guide's text is judged again by the margin that it was placed with: a text that comes to stand within that margin
    /// of it, though not under it, moves it as one under it would.
    /// </summary>
    [Fact]
    public void TheGuidesTextMovesOffATextThatComesWithinItsMargin()
    {
        const string text = "求仙的人都候在山门。";
        Stage.Root.Add(new Button().Named("btn_target").Size(60, 60).At(0, 500));
        PanelManager.Instance.ShowWithTxtTaskGuidePanel(game.Find<Button>("btn_target"), text);
        game.Wait(1);
        var guide = game.Find<TaskGuidePanel>();
        var hint = guide.FindAll<Label>().Single(label => label.Text == text).FindInParents<Surface>()!;
        var placed = hint.WorldBounds;
        var kept = placed.Inflate(Placement.HintMargin);
        Assert.DoesNotContain(ReadableText.OnScreen(besides: guide, controls: true, dimmed: false), kept.Overlaps);

        var near = Stage.Root.Add(Kit.Label("山门").Named("txt_near"));
        game.Step();
        // Its drawn box two units off the text's foot, well within the margin, and so its box as read too.
        near.WorldPosition = new Vector2(placed.Center.X, placed.Bottom - 2 - near.WorldBounds.Height / 2);
        game.Wait(1);

        Assert.True(ReadableText.IsClear(near.WorldBounds.Inflate(-Placement.SightRim), [placed]), "The text lies on the guide's text.");
        Assert.NotEqual(placed, hint.WorldBounds);
        Assert.True(ReadableText.IsClear(hint.WorldBounds.Inflate(Placement.HintMargin), [near.WorldBounds.Inflate(-Placement.SightRim)]),
            $"The guide's text at {hint.WorldBounds} stands within its margin of 山门 at {near.WorldBounds}.");
    }

    /// <summary>The finger and ring on the gate keep off its sign, the whole board round its name, as off the name.</summary>
    [Fact]
    public void OnTheGateTheGuideKeepsOffTheBoardOfItsSign()
    {
        var gate = game.Find<Button>("btn_gate");
        game.Find<MountainPanel>().scrollViewNevigation.NevigateImmediately(gate);
        PanelManager.Instance.ShowTaskGuidePanel(gate);
        game.Wait(1);

        var guide = game.Find<TaskGuidePanel>().Find<GuideFinger>()!;
        var board = Assert.Single(Plaque.Within(gate));
        Assert.False(guide.Covers(board), $"The guide lies on the gate's sign {board}.");
        Assert.True(gate.WorldBounds.Contains(guide.Tip), $"The finger points at {guide.Tip}, off the gate.");
    }

    void Go(TaskType kind, string target) =>
        Go(new SingleTask { theId = 1, taskType = kind, commonAccomplishCondition = target, des = "去吧" });

    void Go(SingleTask task)
    {
        var npc = AddStranger(task);
        Tasks.CheckIfNPCAppear();
        Tasks.OnClickedNPC(npc);
        game.Tap("btn_go");
    }
}
