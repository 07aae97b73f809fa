namespace Cloudpeak.Tasks;

/// <summary>An NPC's task: its progress in the save and its authored definition.</summary>
public sealed record NpcTask(SingleTaskProtoData Record, SingleTask Definition);

/// <summary>Leads from the save's task records to their definitions, and reads their statuses as the enumeration.</summary>
public static class SavedTasks
{
    extension(SingleNPCData npc)
    {
        /// <summary>Entering a game drops every saved NPC that has no record.</summary>
        public NPC Setting => DataTable.FindNPCArrById(npc.Id) ?? throw new KeyNotFoundException($"No NPC has the id {npc.Id}.");

        public NpcTask? CurTask =>
            TaskManager.Instance.FindTaskById(npc, npc.CurTaskId) is { } record
            && TaskManager.Instance.FindTaskSettingById(npc.Setting, npc.CurTaskId) is { } definition
                ? new(record, definition)
                : null;

        /// <summary>A fresh copy of the NPC's person, to speak a line.</summary>
        public PeopleData Speaker => NeiCunModel.LoadPeopleNeiCunData(npc.PeopleProtoData);
    }

    extension(SingleTaskProtoData record)
    {
        /// <summary>Changed only by <see cref="TaskManager.ChangeTaskStatus"/>, which announces it.</summary>
        public AccomplishStatus Status => (AccomplishStatus)record.AccomplishStatus;
    }

    extension(SingleGuideBookTaskData goal)
    {
        public GuideBookSetting Setting => DataTable.guideBookDic[goal.SettingId];

        public int Chapter => goal.Setting.chapter.ToInt32();

        public AccomplishStatus Status
        {
            get => (AccomplishStatus)goal.AccomplishStatus;
            set => goal.AccomplishStatus = (int)value;
        }
    }

    extension(SingleDailyTaskData task)
    {
        public TaskSetting Setting => DataTable.taskDic[task.SettingId];

        public AccomplishStatus Status
        {
            get => (AccomplishStatus)task.AccomplishStatus;
            set => task.AccomplishStatus = (int)value;
        }
    }

    public static AccomplishStatus StepStatus(this SingleChapterGuideBookData chapter, int step) =>
        (AccomplishStatus)chapter.ProcessAccomplishStatus[step];

    public static AccomplishStatus ChestStatus(this AllDailyTaskData daily, int chest) =>
        (AccomplishStatus)daily.ActiveAwardGetStatusList[chest];
}
