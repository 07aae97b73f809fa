/*
 * Keeps the roster, the big card and the details page in step with one chosen person. Init binds
 * the buttons and events; OnOpenIng then hides the details and selects a tab, which makes the
 * first choice. Presses and jumps from other screens go through OnBigTagClick, OnChoosedStudent or
 * both. Button and event handlers read curChoosedP at the moment they run, so it must be up to
 * date before anything is refreshed.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Where the disciples (students) are managed: the roster under four tabs, the big card of whoever is chosen, and over these
/// the page of that person's details. The optional argument is the <see cref="StudentBigTag"/> to start on.
/// </summary>
public sealed partial class StudentHandlePanel : PanelBase
{
    /// <summary>
    /// The least experience that AutoClickCanTalentTestStudent looks for: 120 qualifies, 119 does
    /// not.
    /// </summary>
    const int TalentTestExp = 120;

    /// <summary>
    /// The position in this list links a craft tab, its label and its red dot. All must stay first,
    /// since the constructor skips it when naming tabs and OnBigTagClick selects index 0.
    /// </summary>
    static readonly StudentTalent[] smallTagTalentList =
    [
        StudentTalent.All, StudentTalent.LianDan, StudentTalent.EquipMake, StudentTalent.CaiKuang,
        StudentTalent.ZaoHua, StudentTalent.JingWen, StudentTalent.BaoShi, StudentTalent.LingShi,
    ];

    StudentBigTag curBigTag;
    List<PeopleData> curBigTagStudentList = [];
    List<InfoPanelStudentView> curShowStudentViewList = [];
    InfoBigStudentView? curChoosedInfoBigStudentView;

    /// <summary>Nobody is chosen on a tab that lists nobody.</summary>
    public PeopleData? curChoosedP { get; private set; }

    static StudentManager Students => StudentManager.Instance;

    static PanelManager Panels => PanelManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_des, () => Ui.Open<RarityDesPanel>());
        // The index is cast straight to the enum, so the tabs must stand in the order of its
        // values.
        addBtnListener(btn_bigTagList, index => OnBigTagClick((StudentBigTag)index));
        addBtnListener(btn_smallTagList, OnSmallTagClick);
        BindDetails();
        BindGrowth();
        BindItemActions();
        Listen();
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowDetailPage(false);
        // Comes before InitRedPoint, which needs the chosen person for the xueMai dot. Without an
        // argument the panel starts on the None tab, which lists the leader too.
        OnBigTagClick(Arg(0, StudentBigTag.None));
        InitRedPoint();
        ShowGuide();
    }

    public override void Clear()
    {
        // Forgetting the choice makes the next tab selection fall back to its first row.
        base.Clear();
        (curChoosedP, curChoosedInfoBigStudentView) = (null, null);
        curShowStudentViewList = [];
        xiuWeiDanList = [];
    }

    public override void OnClose()
    {
        base.OnClose();
        EndGuide();
    }

    public void OnChoosedStudent(PeopleData p)
    {
        // Set before MarkChosenRow, which compares the id of each row with it.
        curChoosedP = p;
        UpViewShow();
        // The old card is closed first so that the slot holds a single card.
        grid_infoBigStudentViewGrid.CloseViews();
        curChoosedInfoBigStudentView = AddSingle<InfoBigStudentView>(grid_infoBigStudentViewGrid, p, this);
        MarkChosenRow();
        btn_weaponTag.Active = btn_skillTag.Active = p.Cultivates;
        GuideAfterChoice(p);
    }

    /// <summary>The big card was pressed.</summary>
    public void OnClickedStudent(PeopleData p)
    {
        OnChoosedStudent(p);
        if (IsWantedByGuide(p) && !p.Produces)
            PointAtInfoButton();
    }

    /// <summary>Chooses a disciple on the tab of its talent.</summary>
    public void ClickCertainStudent(PeopleData p)
    {
        // Selecting the tab also chooses somebody, perhaps another person, so the wanted one is
        // chosen again at the end.
        OnBigTagClick(p.BigTag);
        // A talent without a craft tab gives -1, and the full list stays. The row is looked up
        // only after this step, because filtering rebuilds the rows.
        if (Array.IndexOf(smallTagTalentList, p.talent) is var craft and >= 0)
            OnSmallTagClick(craft);
        if (RowOf(p.onlyId) is { } row)
            OnChoosedStudent(row.peopleData);
    }

    /// <summary>Points the finger at a disciple on the tab of its talent.</summary>
    public void LocateStudent(PeopleData p)
    {
        // The finger only points: the choice stays with whomever OnBigTagClick picked.
        OnBigTagClick(p.BigTag);
        ScrollTo(RowOf(p.onlyId), showFinger: true);
    }

    public void AutoChooseStudent(ulong onlyId)
    {
        // An id without a row leaves the panel on this tab with the choice made by OnBigTagClick.
        OnBigTagClick(StudentBigTag.None);
        if (RowOf(onlyId) is not { } row)
            return;
        ScrollTo(row, showFinger: false);
        OnChoosedStudent(row.peopleData);
    }

    public void AutoClickCanTalentTestStudent()
    {
        OnBigTagClick(StudentBigTag.New);
        // Find returns null if nobody has enough experience, and ScrollTo ignores null.
        ScrollTo(curShowStudentViewList.Find(row => row.peopleData.studentCurExp >= TalentTestExp), showFinger: false);
    }

    public void AutoClickCanTuPoStudent()
    {
        // Searches the whole roster, not the current tab, and if nobody is due the panel stays as
        // it was.
        if (Live.Roster.allStudentList.Find(IsDue) is not { } ready)
            return;
        OnBigTagClick(ready.BigTag);
        ScrollTo(RowOf(ready.onlyId), showFinger: false);

        static bool IsDue(PeopleData p) => p.talent != StudentTalent.None && Progress.Of(p) is { IsFull: true, IsLast: false };
    }

    void Listen()
    {
        RegisterEvents(RefreshDetails, TheEventType.HandleStudent, TheEventType.ChangeYuanSu);
        // The chosen person is passed as a function, so it is read when an event arrives and not
        // once at registration.
        this.RegisterEventsAbout(() => curChoosedP, _ => RefreshDetails(),
            TheEventType.StudentBreakthroughSuccess, TheEventType.FailStudentBreakThrough,
            TheEventType.OnUpgradeXueMai, TheEventType.OnSendItem);
        // The talent decides which tabs list a disciple, so the panel follows the disciple there
        // before refreshing the details.
        RegisterEvent(TheEventType.EndowTalent, args =>
        {
            ClickCertainStudent(args.Arg<PeopleData>(0));
            RefreshDetails();
        });
        // These events can change who is listed, the order or what the rows show, so the list is
        // rebuilt. That also returns the craft filter to All, and a removed person's place is
        // taken by the first row.
        RegisterEvents(RefreshAll,
            TheEventType.RemoveTalent, TheEventType.ChangeXingGe, TheEventType.ZhengRong, TheEventType.OnRemoveStudent);
        RegisterEvent(TheEventType.RefreshStudentRedPoint, InitRedPoint);
        RegisterEvent(TheEventType.ChangeStudentName, UpViewShow);
    }

    void RefreshAll()
    {
        OnBigTagClick(curBigTag);
        RefreshDetails();
    }

    void InitRedPoint()
    {
        var dots = RedPointManager.Instance;
        foreach (var (tab, dot) in bigTagRedPointList.Index())
            dots.SetRedPointUI(dot, RedPointType.MainPanel_Btn_Student_BigTag, tab);
        foreach (var (dot, talent) in smallTagRedPointList.Zip(smallTagTalentList))
        {
            // The dot for all crafts is filed under 0, whatever number the enum gives All.
            int id = talent == StudentTalent.All ? 0 : (int)talent;
            dots.SetRedPointUI(dot, RedPointType.MainPanel_Btn_Student_BigTag_SmallTag, id);
        }

        if (curChoosedP is { } p)
            dots.SetRedPointUI(obj_xueMaiRedPoint, RedPointType.MainPanel_Btn_Student_InfoBigStudentView_XueMai, (int)p.onlyId);
    }

    /// <summary>Binds a button to something that is done to the chosen person, if there is one.</summary>
    void BindToChosen(Button button, Action<PeopleData> action) => addBtnListener(button, () =>
    {
        // Checked at each press, because at binding time nobody has been chosen yet.
        if (curChoosedP is { } p)
            action(p);
    });
}
