namespace Cloudpeak.Tasks;

/// <summary>
/// Keeps everything that the player is asked to do: the NPCs' tasks, the guide book and the daily tasks, and the achievements
/// that they count. Other subsystems report deeds to it; it judges them and lights the red dots.
/// </summary>
public sealed partial class TaskManager : MonoInstance<TaskManager>
{
    /// <summary>The NPC of the main line who is on show, whom the main screen's task button talks to.</summary>
    public SingleNPCData? curMainlineNPCData { get; set; }

    static AllNPCData Npcs => Live.Save.AllNPCData;

    /// <summary>A copy, since judging a task can take an NPC off the show. Empty while a game is still being entered.</summary>
    List<SingleNPCData> ShownNPCs =>
        [.. (Live.Save.AllNPCData?.CurShowNPCOnlyIdList ?? []).Select(FindNPCByOnlyId).OfType<SingleNPCData>()];

    public override void Init()
    {
        base.Init();
        curMainlineNPCData = null;
        foreach (var npc in ShownNPCs)
        {
            foreach (var (index, definition) in npc.Setting.tasks.Index())
                definition.index = index;
            if (npc.Setting.npcType != NPCType.None)
                continue;

            curMainlineNPCData = npc;
            if (npc.CurTask is null)
                OnDisappearNPC(npc.OnlyId);
        }
    }

    public SingleNPCData? FindNPCByOnlyId(ulong onlyId) => Npcs.AllNPCList.FirstOrDefault(npc => npc.OnlyId == onlyId);

    public SingleNPCData? FindNPCById(int settingId) => Npcs.AllNPCList.FirstOrDefault(npc => npc.Id == settingId);

    public SingleTaskProtoData? FindTaskById(SingleNPCData npc, ulong id) =>
        npc.AllTaskList.FirstOrDefault(task => task.TheId == id);

    public SingleTask? FindTaskSettingById(NPC setting, ulong id) => setting.tasks.FirstOrDefault(task => task.theId == id);

    public SingleTaskProtoData? FindTaskByTagId(SingleNPCData npc, string tagId) =>
        npc.Setting.tasks.FirstOrDefault(task => task.tagId == tagId) is { } definition ? FindTaskById(npc,
            definition.theId) : null;

    /// <summary>The record itself if a saved NPC holds it, and null for a copy or a leftover.</summary>
    public SingleTaskProtoData? GetSavedTaskData(SingleTaskProtoData record) =>
        Npcs.AllNPCList.SelectMany(npc => npc.AllTaskList).FirstOrDefault(saved => ReferenceEquals(saved, record));

    /// <summary>Whether the task or scripted step with this tag is done.</summary>
    public bool HasPassed(string tagId) => Achievements.PassedTaskTagIdList.Contains(tagId);

    public void TryRecordPassedTaskTagId(string tagId)
    {
        if (!tagId.IsBlank() && !HasPassed(tagId))
            Achievements.PassedTaskTagIdList.Add(tagId);
    }
}
