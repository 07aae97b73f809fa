namespace Cloudpeak.Tasks;

// Finding out that an NPC's task is met.
public sealed partial class TaskManager
{
    /// <summary>Judges every open goal of the guide book, and the task of every NPC on show.</summary>
    public void TryAccomplishAllTask()
    {
        TryAccomplishAllGuideBook();
        TryAccomplishShownTasks();
    }

    public void TryAccomplishShownTasks() => ShownNPCs.ForEach(TryAccomplishTask);

    public void TryAccomplishTask(SingleNPCData npc)
    {
        // Taking a task's items at its hand-in must not reopen it.
        if (npc.CurTask is not var (record, definition) || ReferenceEquals(record, handingIn))
            return;

        if (NpcTaskRules.IsMet(definition, record))
        {
            AccomplishTask(record);
            if (definition.taskType == TaskType.Guide_KillHunHun)
                EndOpening(record, definition);
        }
        else if (definition.taskType is TaskType.KillMonsterGetItem or TaskType.ReceiveItem
            && record.Status == AccomplishStatus.Accomplished)
        {
            ChangeTaskStatus(record, AccomplishStatus.Processing);
        }

        EventCenter.Broadcast(TheEventType.AccomplishTask);
    }

    /// <summary>Marks an open task as met. Its awards wait for the hand-in.</summary>
    public void AccomplishTask(SingleTaskProtoData record)
    {
        if (!IsOpen(record))
            return;

        var definition = DataTable.FindNPCArrById(record.NpcId) is { } setting ? FindTaskSettingById(setting, record.TheId) : null;
        if (definition is not null)
        {
            TryRecordPassedTaskTagId(definition.tagId);
            if (!definition.trackingName.IsBlank())
                Analytics.MissionCompleted(definition.trackingName);
        }

        Ui.Open<AccomplishTaskPanel>(SubjectOf(definition));
        ChangeTaskStatus(record, AccomplishStatus.Accomplished);
    }

    /// <summary>
    /// What a task asked for that the mountain shows changed as it is met, which the player looks at then: the building that
    /// a building task counts, the last built, or the hall that the sect's upgrade raised. None of any other task.
    /// </summary>
    static Node? SubjectOf(SingleTask? definition) => definition?.taskType switch
    {
        TaskType.DanFarmNum => ViewOf(Census.LastBuilt(definition.needDanFarmId)),
        TaskType.UpgradeZongMen => Ui.Find<MountainPanel>()?.Hall,
        _ => null,
    };

    /// <summary>The thug is beaten: nobody hands in the narrator's task, and the clouds are to lift.</summary>
    void EndOpening(SingleTaskProtoData record, SingleTask definition)
    {
        if (record.NpcId == NPCIDType.PangBai)
        {
            ChangeTaskStatus(record, AccomplishStatus.GetAward);
            TryRecordPassedTaskTagId(definition.tagId);
        }

        if (FindNPCById(record.NpcId) is { } npc)
            Npcs.CurShowNPCOnlyIdList.Remove(npc.OnlyId);
        PanelManager.Instance.curYieldShowInMainPanelType = YieldShowInMainPanelType.UnlockCloudPanel;
    }
}
