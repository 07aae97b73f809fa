namespace Cloudpeak.Tasks;

// Talking to an NPC: offering, accepting and handing in its task.
public sealed partial class TaskManager
{
    /// <summary>The time of a hand-in until network time has been read, and when it cannot be.</summary>
    const string UnknownTime = "-1";

    /// <summary>The task that has been paid, while its closing dialogue still waits for an answer.</summary>
    SingleTaskProtoData? handingIn;

    /// <summary>The next line of the dialogue under way, which stops at each line that asks for an answer.</summary>
    public int curNPCDialogIndex { get; private set; }

    public SingleNPCData? curDialogNPCData { get; private set; }

    public void OnClickedNPC(SingleNPCData npc)
    {
        EventCenter.Broadcast(TheEventType.AccomplishNewGuide, NewGuideIdType.PointHunHun);
        if (npc.Setting.npcType == NPCType.Enemy)
            Taunt(npc);
        else if (npc is { Setting.npcType: NPCType.None or NPCType.BranchLine, CurTask: { } task })
            TalkAbout(task, npc);
    }

    /// <summary>Every answer leads on alike.</summary>
    public void AfterAnswerAction()
    {
        if (curDialogNPCData is { } npc)
            OnClickedNPC(npc);
    }

    public void AfterAccomplishDialogAnswerAction() => AfterAnswerAction();

    /// <summary>Accepts a task that is on offer.</summary>
    public void Accept(NpcTask task)
    {
        if (task.Record.Status != AccomplishStatus.UnAccomplished)
            return;
        if (!task.Definition.trackingName.IsBlank())
            Analytics.MissionBegun(task.Definition.trackingName);
        ChangeTaskStatus(task.Record, AccomplishStatus.Processing);
    }

    void TalkAbout(NpcTask task, SingleNPCData npc)
    {
        switch (task.Record.Status)
        {
            case AccomplishStatus.UnAccomplished:
                Offer(task, npc);
                break;
            case AccomplishStatus.Processing:
                Describe(task, npc);
                break;
            case AccomplishStatus.Accomplished:
                HandIn(task, npc);
                break;
            case AccomplishStatus.GetAward:
                OnDisappearNPC(npc.OnlyId);
                break;
        }
    }

    static void Describe(NpcTask task, SingleNPCData npc)
    {
        if (!task.Definition.des.IsBlank())
            Ui.Open<NPCTaskPanel>(npc);
    }

    void Offer(NpcTask task, SingleNPCData npc)
    {
        if (PlayUntilLastAnswer(task.Definition.dialogList, npc, AfterAnswerAction) is not { } lines)
            return;

        if (lines.Count == 0)
            EndOffer();
        else
            DialogManager.Instance.CreateDialog(lines, EndOffer);
        StageOffer(task.Definition.tagId);

        void EndOffer()
        {
            curNPCDialogIndex = 0;
            Accept(task);
            Describe(task, npc);
        }
    }

    void HandIn(NpcTask task, SingleNPCData npc)
    {
        if (!ReferenceEquals(handingIn, task.Record))
        {
            handingIn = task.Record;
            curNPCDialogIndex = 0;
            Settle(task);
        }

        if (PlayUntilLastAnswer(task.Definition.dialogListAfter, npc, AfterAccomplishDialogAnswerAction) is not { } lines)
            return;

        curNPCDialogIndex = 0;
        if (lines.Count > 0)
            DialogManager.Instance.CreateDialog(lines, () => StageClosing(task.Definition.tagId));
        handingIn = null;
        Finish(task, npc);
    }

    /// <summary>Takes what the task asked for, and pays its awards.</summary>
    static void Settle(NpcTask task)
    {
        var (record, definition) = task;
        record.CurNum = 0;
        if (definition is
            {
                needReceiveItem: true,
                taskType: TaskType.KillMonsterGetItem or TaskType.ReceiveItem or TaskType.LianDan
            })
            ItemManager.Instance.LoseItem(definition.needItem, (ulong)definition.needNum);
        Awards.Parse(definition.awardList).GiveWithNotices();
    }

    void Finish(NpcTask task, SingleNPCData npc)
    {
        var (record, definition) = task;
        ChangeTaskStatus(record, AccomplishStatus.GetAward);
        TryRecordPassedTaskTagId(definition.tagId);
        StampHandIn(record);
        if (definition.taskRepeatType == TaskRepeatType.Repeat)
            ChangeTaskStatus(record, AccomplishStatus.Locked);
        CloseTaskGuide(definition.taskType);
        OnDisappearNPC(npc.OnlyId);
        CheckIfNPCAppear();
    }

    static void StampHandIn(SingleTaskProtoData record)
    {
        record.LastAccomplishTime = UnknownTime;
        GameTimeManager.Instance.GetServiceTime(now =>
        {
            if (now == -1)
                Log.Info("没能正确得到服务器时间");
            record.LastAccomplishTime = $"{now}";
        });
    }

    /// <summary>
    /// Goes on with a dialogue. If one of its remaining lines asks for an answer, plays it that far and returns null;
    /// otherwise returns the remaining lines, for the caller to play.
    /// </summary>
    List<DialogData>? PlayUntilLastAnswer(IReadOnlyList<DialogEditorData> script, SingleNPCData npc, Action answered)
    {
        curDialogNPCData = npc;
        List<DialogData> lines = [];
        while (curNPCDialogIndex < script.Count)
        {
            var line = script[curNPCDialogIndex++];
            lines.Add(new(SpeakerOf(line, npc), line.content));
            if (line.ifPlayerAnswer)
            {
                Ask(lines, line.answerList, answered);
                return null;
            }
        }

        return lines;
    }

    static void Ask(List<DialogData> lines, IReadOnlyList<string> answers, Action answered) =>
        DialogManager.Instance.CreateDialog(lines, [.. answers], Enumerable.Repeat<Action?>(answered, answers.Count).ToList());

    static PeopleData? SpeakerOf(DialogEditorData line, SingleNPCData npc) => line.type switch
    {
        TaskDialogBelongType.Player => Live.Leader,
        TaskDialogBelongType.Self => npc.Speaker,
        _ => null,
    };
}
