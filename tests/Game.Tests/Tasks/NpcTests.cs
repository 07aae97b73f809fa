/*
 * Tests the tasks that NPCs carry, from offer and conditions to progress, payment, rest and
 * removal, and the way taps move a dialogue on. Some tests build a task, give it to an NPC through
 * AddStranger and run Tasks.CheckIfNPCAppear, which has to come first because it brings the NPC
 * and unlocks its task. Others lead Girl through the interface by taps. Results are read from the
 * task's status, the items held and the ids of the NPCs now shown.
 */
using Cloudpeak.Engine.Scene;
using static Cloudpeak.Framework.AccomplishStatus;

namespace Cloudpeak.Tests.Tasks;

public sealed class NpcTests : TaskTest
{
    /// <summary>
    /// The dialogue after the task holds a question with one answer and then a closing line, so a
    /// hand-in has to get past a choice before it can pay.
    /// </summary>
    static SingleTask Errand(ulong id, params TaskCondition[] conditions) => new()
    {
        theId = id,
        taskType = TaskType.ReceiveItem,
        needItem = Ore,
        needNum = 3,
        needReceiveItem = true,
        awardList = [$"{Stones}|50"],
        condition = conditions,
        dialogListAfter = [new() { content = "够了吗？", ifPlayerAnswer = true, answerList = ["够了"] }, new() { content = "多谢。" }],
    };

    [Fact]
    public void AnOfferGoesOnAfterAnyAnswerAndEndsInTheTaskPanel()
    {
        game.Tap("btn_task");
        game.ReadDialogue();
        Assert.Equal(UnAccomplished, Girl.CurTask?.Record.Status);

        // ReadDialogue has stopped at the girl's question with the task still UnAccomplished; only
        // this answer and the lines after it bring it to Processing.
        game.Tap("可这里什么都没有");
        game.Until("我嘛，只是个路过的热心人");
        game.ReadDialogue();

        Assert.Equal(Processing, Girl.CurTask?.Record.Status);
        Assert.Equal("建造一块灵田。", game.TextOf("NPCTaskPanel/txt"));
    }

    [Theory]
    [InlineData("trans_task_untalked")]
    [InlineData("txt_name")]
    public void TheMarkOverAFigureAndTheNameUnderItTalkToItsNpcAsTheFigureDoes(string part)
    {
        var shown = game.FindAll<NPCView>().Single(figure => figure.npcData == Girl).Find<Node>(part)!;
        Assert.True(shown.ActiveInHierarchy);

        game.TapAt(shown.WorldBounds.Center);
        game.Until(game.IsOpen<DialogPanel>);
        game.ReadDialogue();
        game.Tap("可这里什么都没有");
        game.ReadDialogue();
        Assert.Equal(Processing, Girl.CurTask?.Record.Status);
    }

    [Fact]
    public void AHandInWhoseDialogueAsksAQuestionPaysOnceAndFinishes()
    {
        var npc = AddStranger(Errand(1));
        Tasks.CheckIfNPCAppear();
        ItemManager.Instance.GetItem(Ore, 3);
        // Taken before the hand-in, so that the sum below shows one payment: 50 more, where a
        // second would make it 100.
        long before = Held(Stones);

        Tasks.OnClickedNPC(npc);
        game.Converse();

        Assert.Equal((GetAward, 0, before + 50), (npc.AllTaskList[0].Status, Held(Ore), Held(Stones)));
        Assert.DoesNotContain(npc.OnlyId, Live.Save.AllNPCData.CurShowNPCOnlyIdList);
    }

    [Fact]
    public void AnItemTaskIsMetOnlyWhileTheItemsAreHeld()
    {
        var task = AddStranger(Errand(1)).AllTaskList[0];
        Tasks.CheckIfNPCAppear();

        ItemManager.Instance.GetItem(Ore, 3);
        // A fourth piece goes past the three needed, and must not open a second banner.
        ItemManager.Instance.GetItem(Ore, 1);
        Assert.Equal(Accomplished, task.Status);
        Assert.Single(game.FindAll<AccomplishTaskPanel>());
        // The banner is still open after 1.4 seconds and gone by 1.6.
        game.Wait(1.4f);
        Assert.True(game.IsOpen<AccomplishTaskPanel>());
        game.Wait(0.2f);
        Assert.False(game.IsOpen<AccomplishTaskPanel>());

        // Four held less two leaves two, short of three, so the accomplished task falls back to
        // Processing.
        ItemManager.Instance.LoseItem(Ore, 2);
        Assert.Equal(Processing, task.Status);
    }

    [Fact]
    public void OneCheckBringsOneNpcWithItsFirstAvailableTask()
    {
        // The first task is held back by its level condition, so the second is taken and the third
        // stays locked behind it. The other stranger's task has no condition, yet one check brings
        // only one NPC, and its CurTaskId stays 0.
        var first = AddStranger(Errand(1, new TaskCondition(TaskConditionType.PlayerTrainLevel, "2")), Errand(2), Errand(3));
        var second = AddStranger(Errand(1));

        Tasks.CheckIfNPCAppear();

        Assert.Equal([Locked, UnAccomplished, Locked], first.AllTaskList.Select(task => task.Status));
        Assert.Equal((2ul, 0ul), (first.CurTaskId, second.CurTaskId));
    }

    /// <summary>
    /// For the range "3|5" a trainIndex of 4 passes and 5 fails, which pins its upper end.
    /// AccomplishedLastTask holds here because the stranger's only task has none before it.
    /// </summary>
    [Theory]
    [InlineData(TaskConditionType.PlayerTrainLevelRange, "3|5", 4, true)]
    [InlineData(TaskConditionType.PlayerTrainLevelRange, "3|5", 5, false)]
    [InlineData(TaskConditionType.AccomplishedLastTask, "", 0, true)]
    [InlineData(TaskConditionType.AccomplishedMainLineTask, "10000_1", 0, true)]
    [InlineData(TaskConditionType.AccomplishedMainLineTask, "10003_1", 0, false)]
    [InlineData(TaskConditionType.ItemCountMoreThan, "10001|201", 0, false)]
    [InlineData(TaskConditionType.RareStudentExpFull, "", 0, false)]
    public void ConditionsHold(TaskConditionType kind, string param, int trainIndex, bool holds)
    {
        var task = Errand(1, new TaskCondition(kind, param));
        Live.Leader.trainIndex = trainIndex;

        Assert.Equal(holds, Tasks.CheckIfSatisfyCondition(AddStranger(task), task));
    }

    [Fact]
    public void ARepeatableTaskRestsAfterItsHandInAndCountsItsKillsAfresh()
    {
        var npc = AddStranger(new SingleTask
        {
            theId = 1,
            taskRepeatType = TaskRepeatType.Repeat,
            repeatTime = 30,
            taskType = TaskType.KillEnemy,
            isNeedKillEnemy = true,
            needKillEnemy = EnemyIdType.HunHun,
            needKillEnemyNum = 1,
        });
        Assert.True(Appears());
        Assert.Equal(UnAccomplished, npc.AllTaskList[0].Status);
        // One kill meets needKillEnemyNum while the task is still only offered, so the click that
        // follows hands it in.
        Tasks.GetAchievement(AchievementType.KillEnmey, $"{EnemyIdType.HunHun}");
        Tasks.OnClickedNPC(npc);

        Assert.False(Appears());
        // Advances the clock by exactly repeatTime. The status is then UnAccomplished again, so
        // the kill of the first round no longer counts.
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.True(Appears());
        Assert.Equal(UnAccomplished, npc.AllTaskList[0].Status);

        // Runs a check each time it is called, so its calls are steps of the test as well as
        // questions.
        bool Appears()
        {
            Tasks.CheckIfNPCAppear();
            game.Wait(0.5f);
            return Live.Save.AllNPCData.CurShowNPCOnlyIdList.Contains(npc.OnlyId);
        }
    }

    [Fact]
    public void ARemovedNpcNeverComesBack()
    {
        Tasks.RemoveNPC(Girl.OnlyId);

        // The reload shows that the removal is kept in the save and not only in memory.
        game.SaveAndReload();

        Assert.Null(Tasks.FindNPCById(NPCIDType.ShenMiShaoNv));
    }

    [Fact]
    public void ATapCompletesAFlowingLineAndTheNextOneAdvances()
    {
        bool ended = false;
        DialogManager.Instance.CreateDialog([new(Girl.Speaker, "掌门大人，山下来了客人。"), new(Live.Leader, "请。")], () => ended = true);
        // One step lets the line begin to flow but not reach its last words. The first tap
        // therefore completes it, and only the second goes on to the leader's line, where
        // dialogDirectionLeft turns true.
        game.Step();
        Assert.False(game.Shows("客人"));

        game.Tap("btn_next");
        Assert.True(game.Shows("客人"));
        Assert.False(PanelManager.Instance.dialogDirectionLeft);

        game.Tap("btn_next");
        Assert.True(PanelManager.Instance.dialogDirectionLeft);
        game.ReadDialogue();
        Assert.True(ended);
    }
}
