/*
 * Searches the saved NPCs for a task whose conditions hold, and puts its NPC on show with that
 * task as the current one. CheckIfNPCAppear walks NPCs and tasks in saved order, TryUnlock opens a
 * locked task that has become available, and ChoosedTask makes it current, announces the NPC and
 * has the task judged at once. Repeatable tasks go through ChooseWhenRested, which chooses only
 * when network time is answered. Finishing a hand-in runs the search again, which is how one task
 * leads to the next.
 */
namespace Cloudpeak.Tasks;

// Which NPC appears, and with which task.
public sealed partial class TaskManager
{
    const int FullExp = 120;

    public void ShowFirstGuide() => CheckIfNPCAppear();

    /// <summary>Makes at most one task current, apart from repeatable ones, which come when network time is known.</summary>
    public void CheckIfNPCAppear()
    {
        // Walks a copy, because choosing a task can add an NPC to the list through Prepare.
        foreach (var npc in Npcs.AllNPCList.ToList())
        {
            // An NPC on show keeps its current task until it leaves the show.
            if (npc.Setting.npcType is not (NPCType.None or NPCType.BranchLine) || IsOnShow(npc))
                continue;

            // Records and definitions are paired by position, as AddNPC creates them, so both
            // lists must keep the same order.
            foreach (var (record, definition) in npc.AllTaskList.Zip(npc.Setting.tasks))
            {
                if (!TryUnlock(npc, record, definition))
                    continue;

                if (definition.taskRepeatType == TaskRepeatType.Repeat)
                {
                    // The search goes on, since the time may still refuse this task.
                    ChooseWhenRested(definition, record, npc);
                }
                else
                {
                    ChoosedTask(definition, record, npc);
                    return;
                }
            }
        }
    }

    public bool CheckIfSatisfyCondition(SingleNPCData npc, SingleTask definition) =>
        definition.condition.All(condition => Holds(condition, npc, definition));

    /// <summary>Makes a task the NPC's current one, and shows the NPC with it.</summary>
    public void ChoosedTask(SingleTask definition, SingleTaskProtoData record, SingleNPCData npc)
    {
        // Set before the event and the judging below, because CurTask finds the task through this
        // id.
        npc.CurTaskId = record.TheId;
        npc.CurShowScene = (int)GetSceneByPosType(definition.NPCPos);

        // Before the event, since the main screen draws its task button from this.
        if (npc.Setting.npcType == NPCType.None)
            curMainlineNPCData = npc;
        EventCenter.Broadcast(TheEventType.ShowNPC, npc);
        // Keeps the id in the list once, so that a single removal takes the NPC off the show.
        if (!IsOnShow(npc))
            Npcs.CurShowNPCOnlyIdList.Add(npc.OnlyId);

        if (definition.ifAppearInform)
            DialogManager.Instance.CreateDialog([new(null, definition.appearTxt)], null);
        Prepare(definition.taskType);
        // Comes after Prepare, so that a task whose goal is already reached is accomplished as it
        // appears.
        TryAccomplishTask(npc);
    }

    public void ChangeTaskStatus(SingleTaskProtoData record, AccomplishStatus status)
    {
        record.AccomplishStatus = (int)status;
        EventCenter.Broadcast(TheEventType.ChangeTaskStatus);
    }

    /// <summary>Unlocks a task if it has become available, and says whether it can be made current.</summary>
    bool TryUnlock(SingleNPCData npc, SingleTaskProtoData record, SingleTask definition)
    {
        // Conditions are asked again even for a task under way: one for levels 5 to 10 is not
        // chosen at level 11.
        if (definition.block || record.Status == AccomplishStatus.GetAward || !CheckIfSatisfyCondition(npc, definition))
            return false;
        if (record.Status == AccomplishStatus.Locked)
            ChangeTaskStatus(record, AccomplishStatus.UnAccomplished);
        // An accomplished task that awaits its hand-in is not open, so it is not chosen again.
        return IsOpen(record);
    }

    static bool IsOpen(SingleTaskProtoData record) =>
        record.Status is AccomplishStatus.UnAccomplished or AccomplishStatus.Processing;

    void ChooseWhenRested(SingleTask definition, SingleTaskProtoData record, SingleNPCData npc)
    {
        // The time is read again with the answer: a hand-in's own time may have arrived meanwhile.
        bool HasRested(long now) => now - record.LastAccomplishTime.ToInt64() >= definition.repeatTime * 60L;

        // With a repeatTime of 10 the gap must reach 600: a hand-in at 1000 is refused at 1599 and
        // passes at 1600. Refusing here spares the network request.
        if (!HasRested(CGameTime.GetTimeStamp()))
            return;
        GameTimeManager.Instance.GetServiceTime(now =>
        {
            // A failed reading arrives as -1 and chooses nothing.
            if (now >= 1 && HasRested(now))
                ChoosedTask(definition, record, npc);
        });
    }

    bool Holds(TaskCondition condition, SingleNPCData npc, SingleTask definition)
    {
        var (first, second, _) = Fields.Of(condition.param);
        // Range bounds are inclusive. AccomplishedLastTask looks at the record just before this
        // one, which must have been handed in; the first task has none before it and passes. A
        // condition type without a case here holds.
        return condition.taskConditionType switch
        {
            TaskConditionType.PlayerTrainLevel => Census.LeaderLevel >= first,
            TaskConditionType.PlayerTrainLevelRange => Census.LeaderLevel >= first && Census.LeaderLevel <= second,
            TaskConditionType.AccomplishedLastTask =>
                npc.AllTaskList.TakeWhile(record => record.TheId != definition.theId).LastOrDefault()
                    is null or { Status: AccomplishStatus.GetAward },
            TaskConditionType.AccomplishedMainLineTask => HasPassed(condition.param),
            TaskConditionType.ItemCountMoreThan => ItemManager.Instance.CheckIfItemEnough(first, (ulong)second),
            TaskConditionType.RareStudentExpFull =>
                Census.Students.Any(p => p is { talent: StudentTalent.None, studentCurExp: >= FullExp }),
            TaskConditionType.StudentExpFull =>
                Census.Students.Any(p => p is { talent: not StudentTalent.None, studentCurExp: >= FullExp }),
            _ => true,
        };
    }

    /// <summary>Supplies what a task of this kind cannot be done without.</summary>
    void Prepare(TaskType kind)
    {
        // Candidates who are already waiting are kept.
        if (kind == TaskType.ZhaoMuDiZi && Live.Roster.recruitCandidateStudent.Count == 0)
        {
            StudentManager.Instance.RdmGenerate3CandidateStudents(GenerateCandidateStudentType.AD);
        }
        else if (kind == TaskType.Guide_KillHunHun && AddNPC(NPCIDType.HunHun) is { } thug)
        {
            // Set before ShowAt, which announces the NPC.
            thug.SmallPeopleTextureName = ConstantVal.yunHaiZongZaYiSmallPeople1;
            ShowAt(thug, SceneType.Mountain, 0, 0);
        }
    }
}
