/*
 * Turns a press on a tab into a list of rows and a choice among them. OnBigTagClick fetches the
 * tab's disciples, OnSmallTagClick narrows them by craft, and ShowAllStudent sorts them and
 * rebuilds the rows. The current tab and its list must be set before the small tab is applied,
 * because filtering and sorting read them.
 */
namespace Cloudpeak.DiscipleUi;

// The tabs and the list under them.
public sealed partial class StudentHandlePanel
{
    /// <summary>Whoever was chosen stays so if the tab lists them; otherwise the first is.</summary>
    void OnBigTagClick(StudentBigTag tab)
    {
        curBigTag = tab;
        curBigTagStudentList = Students.FindBigTagStudentList(tab);
        btn_bigTagList[(int)tab].IsOn = true;
        txt_studentLimit.Text = $"弟子数：{Live.Roster.allStudentList.Count}/{Live.Roster.maxStudentNum}";
        trans_smallTag.Active = tab == StudentBigTag.Product;
        // Index 0 is the tab for all crafts, so changing the big tab drops any craft filter.
        OnSmallTagClick(0);

        // With nobody chosen the id is null, which equals no row's id, so the first row is taken.
        if ((RowOf(curChoosedP?.onlyId) ?? curShowStudentViewList.FirstOrDefault()) is { } row)
        {
            OnChoosedStudent(row.peopleData);
            return;
        }

        grid_infoBigStudentViewGrid.CloseViews();
        (curChoosedP, curChoosedInfoBigStudentView) = (null, null);
        ShowDetailPage(false);
    }

    void OnSmallTagClick(int index)
    {
        btn_smallTagList[index].IsOn = true;
        ShowAllStudent(Students.FindTalentStudentList(curBigTagStudentList, smallTagTalentList[index]));
    }

    void ShowAllStudent(List<PeopleData> students)
    {
        Panels.CloseTaskGuidePanel();
        curShowStudentViewList = Refill<InfoPanelStudentView>(trans_allStudentGrid, InListOrder(students), this);
        MarkChosenRow();
        GuideInList();
    }

    IEnumerable<PeopleData> InListOrder(List<PeopleData> students)
    {
        // Power leads on the LianGong tab and rarity breaks ties; elsewhere it is the reverse. The
        // leader is prepended after sorting, so stays first whatever the power or rarity.
        Func<PeopleData, long> power = RoleManager.Instance.CalcZhanDouLi;
        var sorted = curBigTag == StudentBigTag.LianGong
            ? students.OrderByDescending(power).ThenByDescending(p => p.studentRarity)
            : students.OrderByDescending(p => p.studentRarity).ThenByDescending(power);
        return curBigTag == StudentBigTag.None ? sorted.Prepend(Live.Leader) : sorted;
    }

    void MarkChosenRow()
    {
        foreach (var row in curShowStudentViewList)
            row.OnChoose(row.peopleData.onlyId == curChoosedP?.onlyId);
    }

    InfoPanelStudentView? RowOf(ulong? onlyId) => curShowStudentViewList.Find(row => row.peopleData.onlyId == onlyId);

    void ScrollTo(InfoPanelStudentView? row, bool showFinger)
    {
        if (row is not null)
            Panels.LocateScrollAndTaskPoint(scrollViewNevigation, row.btn, showFinger);
    }
}
