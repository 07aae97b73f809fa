using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Tasks;

/// <summary>A new game just after the first fight, with short ways to its tasks.</summary>
public abstract class TaskTest : GameTest
{
    protected const int Stones = ItemIdType.LingShi, Ore = 111001;

    protected TaskTest() => game.EnterNewGame();

    protected static TaskManager Tasks => TaskManager.Instance;

    protected static SingleNPCData Girl =>
        Tasks.FindNPCById(NPCIDType.ShenMiShaoNv) ?? throw new InvalidOperationException("She is gone.");

    protected static long Held(int itemId) => (long)(ItemManager.Instance.FindItemBySettingId(itemId)?.count ?? 0);

    /// <summary>Adds an NPC of a side line, whose tasks are numbered from 1.</summary>
    protected static SingleNPCData AddStranger(params SingleTask[] tasks)
    {
        var setting = new NPC { id = 90000 + DataTable.NPCArr.Count, Name = "过客", npcType = NPCType.BranchLine, tasks = tasks };
        DataTable.NPCArr = [.. DataTable.NPCArr, setting];
        return Tasks.AddNPC(setting);
    }

    /// <summary>Gives the girl the task with this tag, as if all before it had been handed in.</summary>
    protected static void SkipTo(string tagId) => SampleGame.SkipToTask(tagId);

    protected void StartNextRealDay()
    {
        game.Clock.Advance(TimeSpan.FromDays(1));
        GameTimeManager.Instance.RealityTimeProcess();
        game.Wait(0.5f);
        PanelManager.Instance.CloseOfflineIncomePanel();
    }
}
