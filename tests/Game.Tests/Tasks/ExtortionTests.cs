/*
 * Plays the story in which the player is extorted, from the dialogue to its outcome. The
 * constructor brings the game to the point where an answer is due and notes the stones held; each
 * test then pays, resists or reloads. Paying and resisting must end alike, which AssertPaid
 * checks: 900 stones gone, the same three enemies outside and the same next task.
 */
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Tasks;

public sealed class ExtortionTests : TaskTest
{
    readonly long stonesBefore;

    public ExtortionTests()
    {
        SkipTo(StoryTags.BeforeExtortion);
        // The current task has to be met before btn_task is tapped, so that the tap leads into the
        // dialogue.
        Tasks.AccomplishTask(Girl.AllTaskList.First(task => task.TheId == Girl.CurTaskId));
        ItemManager.Instance.GetItem(Stones, 1000);
        game.Tap("btn_task");
        game.ReadDialogue();
        // Read last, after the gift of 1000, so the loss is measured from the moment of the
        // answer.
        stonesBefore = Held(Stones);
    }

    /// <summary>
    /// A lazy query over the current save, so each use sees the enemies standing outside at that
    /// time.
    /// </summary>
    static IEnumerable<int> EnemiesOutside => Live.Save.AllNPCData.AllNPCList
        .Where(npc => npc.CurShowScene == (int)SceneType.OutsideMap && npc.Setting.npcType == NPCType.Enemy)
        .Select(npc => npc.Id);

    [Fact]
    public void PayingAThousandCostsNineHundredAndTheElderWaitsBehindHisGuards()
    {
        Pay();

        // The elder is clicked while his guards still stand, so a hint comes up in place of his
        // task panel.
        Tasks.OnClickedNPC(Live.Save.AllNPCData.AllNPCList.First(npc => npc.Id == NPCIDType.ShanHaiZongZhangLao));
        game.Until("掌门大人，这边建议先解决掉云海宗门人呢");
        game.ReadDialogue();
        Assert.False(game.IsOpen<NPCTaskPanel>());
    }

    [Fact]
    public void TheElderAndHisGuardsStandWhereNoneHidesAnothersName()
    {
        Pay();
        game.Tap("下山");
        game.Wait(1);

        Assert.True(game.IsOpen<OutsidePanel>());
        // Other layout faults are ignored: what counts is a covered label that names this sect.
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("covered") && fault.Contains("云海宗"));
    }

    [Theory]
    [InlineData("去你大爷")]
    [InlineData("交出450灵石，谎称这是全部的灵石")]
    public void ResistingLeadsToAFightATauntAndTheSameLoss(string answer)
    {
        game.Tap(answer);
        game.ReadDialogue();
        game.WatchFight();

        game.Until("刚才不是很狂吗");
        game.ReadDialogue();
        // Losing the fight costs nothing yet; the stones go in the conversation that follows.
        Assert.Equal(stonesBefore, Held(Stones));
        game.Converse();
        AssertPaid();
    }

    [Fact]
    public void AGameSavedInTheMiddleOfItPlaysItAgainWithTheSameThree()
    {
        // Saved before an answer is given, the scene plays again after loading. Saved after
        // paying, it must not.
        game.SaveAndReload();
        game.ReadDialogue();

        Pay();

        game.SaveAndReload();
        Assert.False(game.IsOpen<DialogPanel>());
    }

    void Pay()
    {
        game.Tap("乖乖交出1000灵石");
        game.ReadDialogue();
        AssertPaid();
    }

    void AssertPaid()
    {
        Assert.Equal(stonesBefore - 900, Held(Stones));
        // The order is that of the save's NPC list, and 10004 appears twice because two guards
        // share that id.
        Assert.Equal([10005, 10004, 10004], EnemiesOutside);
        Assert.Equal("10002_5", Tasks.curMainlineNPCData?.CurTask?.Definition.tagId);
    }
}
