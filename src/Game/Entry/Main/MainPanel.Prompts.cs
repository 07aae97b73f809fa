/*
 * Decides which prompts show on the main screen, from the roster, the main-line NPC, the mail
 * manager and the sign-in plan. InitShow runs these methods, and the events registered in Listen
 * run them again, so they work from the current state and not from what changed. The task button
 * differs from the rest: when the main-line NPC does not qualify, it keeps its last state.
 */
namespace Cloudpeak.Entry;

// What tells the player that something waits: the shortcuts, the main line's button and the red dots.
public sealed partial class MainPanel
{
    const int TalentTestExp = 120;

    /// <summary>
    /// One disciple without a talent and with at least 120 experience is enough.
    /// </summary>
    void ShowTalentShortcut() => btn_tianFuTest.Active =
        Live.Roster.allStudentList.Any(student => student is { talent: StudentTalent.None, studentCurExp: >= TalentTestExp });

    void ShowBreakthroughShortcut() => btn_tuPo.Active = Live.Roster.allStudentList.Any(IsReadyToBreakThrough);

    /// <summary>
    /// Levels count from 1 and the upgrade list from 0, so a disciple of level 3 is measured
    /// against entry 2. With a list of 10, level 10 fails the length check and is never ready.
    /// LianGong disciples go by curXiuwei and the training list, which trainIndex indexes directly.
    /// </summary>
    static bool IsReadyToBreakThrough(PeopleData student) => student.talent switch
    {
        StudentTalent.None => false,
        StudentTalent.LianGong => student.curXiuwei >= DataTable._trainList[student.trainIndex].xiuWeiNeed.ToUInt64(),
        _ => student.studentLevel < DataTable._studentUpgradeList.Count
            && student.studentCurExp >= DataTable._studentUpgradeList[student.studentLevel - 1].needExp.ToInt32(),
    };

    void OnShowNPC(SingleNPCData npc)
    {
        if (npc.Setting.npcType == NPCType.None)
            ShowTaskBtn();
        ShowNewcomerTask();
    }

    /// <summary>
    /// ShowBtns relies on this for the task button, which is not among the Standing nodes: until
    /// one of these two NPCs is in the save, it is not touched here.
    /// </summary>
    void ShowNewcomerTask()
    {
        if (Live.Save.AllNPCData.AllNPCList.Any(npc => npc.Id is NPCIDType.ShenMiShaoNv or NPCIDType.SuMengLan))
            ShowTaskBtnGuarded();
    }

    /// <summary>A task that cannot be read leaves the button as it was, and the rest of the screen is drawn all the same.</summary>
    void ShowTaskBtnGuarded()
    {
        try
        {
            ShowTaskBtn();
        }
        catch (Exception error) when (error is InvalidOperationException or NullReferenceException or ArgumentException
            or IndexOutOfRangeException or KeyNotFoundException)
        {
            Log.Error($"NPCView刷新任务状态报错{error.Message}");
        }
    }

    void ShowTaskBtn()
    {
        // The pattern also fails on null, so having no main-line NPC leaves the button alone, as
        // PangBai and NPCs of another type do.
        if (TaskManager.Instance.curMainlineNPCData is not { Id: not NPCIDType.PangBai, Setting.npcType: NPCType.None } npc)
            return;

        btn_task.Active = npc.CurTask is not null;
        // Without a task the button has just been hidden, so the figure needs no new animation.
        if (npc.CurTask is { } task)
            ske_task.Play(TaskMark(task.Record.Status), loop: true);
    }

    static void TalkToMainlineNPC()
    {
        if (TaskManager.Instance.curMainlineNPCData is { } npc)
            TaskManager.Instance.OnClickedNPC(npc);
    }

    /// <summary>
    /// Any status other than the first two gets the finished mark.
    /// </summary>
    static string TaskMark(AccomplishStatus status) => status switch
    {
        AccomplishStatus.UnAccomplished => "renwu_xinrenwu",
        AccomplishStatus.Processing => "renwu_jingxingzhong",
        _ => "renwu_wancheng",
    };

    void ShowRedPoints()
    {
        ShowGuideBookRedPoint();
        ShowMailRedPoint();
        obj_sevenDayQianDaoRedPoint.Active = SignInPlan.SevenDays is { IsComplete: false, IsDue: true };
    }

    void ShowGuideBookRedPoint() => RedPointManager.Instance.SetRedPointUI(obj_guideBookRedPoint, RedPointType.MainPanel_Btn_Task, 0);

    void ShowMailRedPoint() => obj_mailRedPoint.Active = MailManager.Instance.HasNews;
}
