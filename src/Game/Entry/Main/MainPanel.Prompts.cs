namespace Cloudpeak.Entry;

// What tells the player that something waits: the shortcuts, the main line's button and the red dots.
public sealed partial class MainPanel
{
    const int TalentTestExp = 120;
    const int Narrator = 10000, Teacher = 10002, Companion = 10009;

    void ShowTalentShortcut() => btn_tianFuTest.Active =
        Live.Roster.allStudentList.Any(student => student is { talent: StudentTalent.None, studentCurExp: >= TalentTestExp });

    void ShowBreakthroughShortcut() => btn_tuPo.Active = Live.Roster.allStudentList.Any(IsReadyToBreakThrough);

    static bool IsReadyToBreakThrough(PeopleData student) => student.talent switch
    {
        StudentTalent.None => false,
        StudentTalent.LianGong => student.curXiuwei >= DataTable._trainList[student.trainIndex].xiuWeiNeed.ToUInt64(),
        _ => student.studentLevel < DataTable._studentUpgradeList.Count
            && student.studentCurExp >= DataTable._studentUpgradeList[student.studentLevel - 1].needExp.ToInt32(),
    };

    void OnShowNPC(SingleNPCData npc)
    {
        // Pending: if (DataTable.FindNPCArrById(npc.Id) is { npcType: NPCType.None }) ShowTaskBtn()
        ShowNewcomerTask();
    }

    void ShowNewcomerTask()
    {
        if (Live.Save.AllNPCData.AllNPCList.Any(npc => npc.Id is Teacher or Companion))
            ShowTaskBtn();
    }

    void ShowTaskBtn()
    {
        // Pending: TaskManager.Instance.curMainlineNPCData: unless its record is missing, not of NPCType.None or the Narrator's, btn_task shows while it has a current task, and ske_task loops TaskMark(its status)
    }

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
        obj_sevenDayQianDaoRedPoint.Active = Live.Save.QianDaoData is { SevenDayQianDaoIndex: < 7 } signIn
            && signIn.SevenDayQianDaoIndex + 1 == signIn.CanSevenDayQianDaoIndex;
    }

    void ShowGuideBookRedPoint() => RedPointManager.Instance.SetRedPointUI(obj_guideBookRedPoint, RedPointType.MainPanel_Btn_Task, 0);

    void ShowMailRedPoint()
    {
        // Pending: obj_mailRedPoint.Active = MailManager.Instance's list has a mail that is unread or HasUnclaimedItems
    }
}
