/*
 * Leads the guiding finger to the next control for the running task, going by the guide flags on
 * TaskManager. ShowGuide begins at the tag of a wanted person, GuideInList goes on to their row,
 * GuideAfterChoice to the card's details button, and GuideInInfoTab to a button or tab on the
 * page. EndGuide clears the talent and breakthrough flags and may start a lesson.
 */
namespace Cloudpeak.DiscipleUi;

// Where the finger leads when a task has sent the player here, and the lessons that start on leaving.
public sealed partial class StudentHandlePanel
{
    const int LiLianRealmStep = 10;
    const int LiLianLesson = 10009;
    const int ChangeYuanSuLesson = 10011;

    static TaskManager Tasks => TaskManager.Instance;

    static bool GuidesToSkills => Tasks.guide_studySkill || Tasks.guide_equipSkill || Tasks.guide_upgradeSkill;

    /// <summary>The finger must not point at what the detail page covers.</summary>
    bool ShowsRoster => !trans_studentDetailPanel.Active;

    static bool IsReadyToBreakThrough(PeopleData p) =>
        Students.CheckIfLianGongStudentCanBreakThrough(p) || Students.CheckIfProductStudentCanBreakThrough(p);

    static bool IsReadyForTest(PeopleData p) => p.talent == StudentTalent.None && Progress.Of(p).IsFull;

    /// <summary>Whether a task wants this person to break through, or else to take the talent test.</summary>
    internal static bool IsWantedByGuide(PeopleData p) =>
        Tasks.guide_studentTuPo ? IsReadyToBreakThrough(p) : Tasks.guide_studentJueXing && IsReadyForTest(p);

    void ShowGuide()
    {
        // The number of BigTag is used as the index into btn_bigTagList, so the buttons must stand
        // in the order of the enum. Tasks about equipment or skills need no particular person, and
        // for them the card now shown will do.
        if (Live.Roster.allStudentList.Find(IsWantedByGuide) is { } wanted)
            Panels.ShowTaskGuidePanel(btn_bigTagList[(int)wanted.BigTag]);
        else if (!Tasks.guide_studentTuPo && !Tasks.guide_studentJueXing && (Tasks.guide_equipEquip || GuidesToSkills))
            PointAtInfoButton();
    }

    void GuideInList()
    {
        if (!ShowsRoster)
            return;

        // The breakthrough takes the first ready row and the talent test the last. With both flags
        // on, both scrolls are asked for, the test's after the other.
        if (Tasks.guide_studentTuPo)
            ScrollTo(curShowStudentViewList.Find(row => IsReadyToBreakThrough(row.peopleData)), showFinger: true);
        if (Tasks.guide_studentJueXing)
            ScrollTo(curShowStudentViewList.FindLast(row => IsReadyForTest(row.peopleData)), showFinger: true);
    }

    void GuideAfterChoice(PeopleData p)
    {
        // The first flag that is on decides alone. During the talent task, somebody who is ready
        // only for a breakthrough gets no finger, even if the breakthrough flag is on too.
        bool wanted = Tasks.guide_studentJueXing ? IsReadyForTest(p)
            : Tasks.guide_studentTuPo ? IsReadyToBreakThrough(p)
            : Tasks.guide_intenseEquip;
        if (wanted)
            PointAtInfoButton();
    }

    void GuideInInfoTab(PeopleData p)
    {
        // The arms are tried from the top, and a matching one ends the search even if it gives
        // null. A person who is not ready for the talent test is therefore not sent on to the
        // skill tab.
        var target = Tasks switch
        {
            { guide_studentJueXing: true } => IsReadyForTest(p) ? btn_talentTest : null,
            { guide_studentTuPo: true } => IsReadyToBreakThrough(p) ? btn_breakThrough : null,
            _ when GuidesToSkills => btn_skillTag,
            { guide_intenseEquip: true } => btn_weaponTag,
            _ => null,
        };
        // The pattern rejects a null target as well as a hidden one, such as a button in a block
        // that is not shown.
        if (target is { ActiveInHierarchy: true })
            Panels.ShowTaskGuidePanel(target);
    }

    void PointAtInfoButton()
    {
        // Does nothing while the detail page covers the list or before there is a card to point
        // at.
        if (ShowsRoster && curChoosedInfoBigStudentView is { } card)
            Panels.ShowTaskGuidePanel(card.btn_info);
    }

    static void EndGuide()
    {
        // These flags live on the shared TaskManager, so clearing them ends this guidance outside
        // the panel too. The equipment and skill flags are left as they are.
        Tasks.guide_studentJueXing = Tasks.guide_studentTuPo = false;
        Panels.CloseTaskGuidePanel();
        // At most one lesson starts per call. At a trainIndex of exactly 10 only LiLian is
        // considered, even if it was already taught; at 9 or 11 the other lesson gets its turn if
        // more can be unlocked.
        if (Live.Leader.trainIndex == LiLianRealmStep)
            TeachOnce(OnceGuideIdType.LiLian, LiLianLesson);
        else if (XueMaiChangePanel.CanUnlockMore)
            TeachOnce(OnceGuideIdType.ChangeYuanSu, ChangeYuanSuLesson);
    }

    static void TeachOnce(OnceGuideIdType guide, int lessonId)
    {
        if (Tasks.TakeOnceGuide(guide) && DataTable.FindNewGuideSetting(lessonId) is { } lesson)
            Panels.OpenNewGuideCanvas(lesson, null);
    }
}
