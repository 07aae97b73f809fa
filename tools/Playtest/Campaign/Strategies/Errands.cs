namespace Cloudpeak.Playtest.Campaign;

/// <summary>Takes and hands in the tasks of the story's characters, and fights those who ask for it.</summary>
sealed class Errands(Hands hands) : IStrategy
{
    public static NpcTask? MainTask => Tasks.curMainlineNPCData?.CurTask;

    static TaskManager Tasks => TaskManager.Instance;

    static List<SingleNPCData> Shown => [.. Live.Save.AllNPCData.CurShowNPCOnlyIdList.Select(Tasks.FindNPCByOnlyId).OfType<SingleNPCData>()];

    /// <summary>Whether someone is waiting for a deed of this kind.</summary>
    public static bool AskFor(TaskType kind) =>
        Shown.Exists(npc => npc.CurTask is { Record.Status: AccomplishStatus.Processing } task && task.Definition.taskType == kind);

    /// <summary>Whether someone is waiting for a disciple of any craft to be stationed in a building of a kind.</summary>
    public static bool AskForAnyoneIn(int buildingId) => Shown.Exists(npc =>
        npc.CurTask is { Record.Status: AccomplishStatus.Processing, Definition: { taskType: TaskType.StudentZuoZhen } task }
        && task.commonAccomplishCondition.SplitCfgOneDepth() is [var building, _] && building == buildingId);

    public void Play()
    {
        while (Shown.Find(HasNews) is { } npc)
            hands.Do(Deed.Talk, () => Talk(npc));

        foreach (var npc in Shown.Where(npc => IsToBeFought(npc) && hands.Dares(npc.Name)))
            hands.Do(Deed.Duel, () => Duel(npc));
    }

    static bool HasNews(SingleNPCData npc) => npc.CurTask?.Record.Status is AccomplishStatus.UnAccomplished or AccomplishStatus.Accomplished;

    static bool IsToBeFought(SingleNPCData npc) => npc.Setting.npcType == NPCType.Enemy
        ? AskFor(TaskType.KillEnemy) && (npc.Id == NPCIDType.ShanHaiZongMenRen || Shown.All(other => other.Id != NPCIDType.ShanHaiZongMenRen))
        : npc.CurTask is { Record.Status: AccomplishStatus.Processing, Definition.taskType: TaskType.QieCuo };

    void Talk(SingleNPCData npc)
    {
        if (npc.CurTask is { Record.Status: AccomplishStatus.Accomplished } task)
            hands.Journal.Remark($"task {task.Definition.tagId}");

        // The main screen has a button for the main line; anyone else must be visited.
        if (npc != Tasks.curMainlineNPCData)
            hands.GoTo((SceneType)npc.CurShowScene);
        Tasks.OnClickedNPC(npc);
    }

    void Duel(SingleNPCData npc)
    {
        hands.GoTo((SceneType)npc.CurShowScene);
        Tasks.OnClickedNPC(npc);
        hands.Attend();
        hands.Press(Hands.Top<NPCTaskPanel>(), "btn_battle");
        hands.Fight(npc.Name);
    }
}
