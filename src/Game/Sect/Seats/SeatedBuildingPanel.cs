/*
 * Handles the seats of one building and the list of disciples who could fill them. A click on a
 * candidate goes through OnUpStudent, which refuses, offers a transfer or calls Seat; a click on a
 * seat goes to Unseat. Both leave the change to LianDanManager, whose events for this building
 * call OnSuccessUpOrDownStudent to redraw seats and candidates. Derived panels override the Show
 * methods to add their own content and call GuideChooseStudentZuoZhen once the candidates are
 * listed.
 */
namespace Cloudpeak.Sect;

/// <summary>
/// The panel of a building that has seats: stationing disciples, upgrading and demolishing. Opened with the building.
/// </summary>
public abstract partial class SeatedBuildingPanel : PanelBase
{
    /// <summary>
    /// The cards of the last ShowStudentChoose, kept so that GuideToCandidate can find one to point
    /// at.
    /// </summary>
    List<FarmPrepareStudentView> farmPrepareStudentViewList = [];

    public SingleDanFarmData singleDanFarmData => Arg<SingleDanFarmData>(0);

    protected SingleDanFarmData Farm => singleDanFarmData;

    protected DanFarmSetting danFarmSetting => Farm.Setting;

    protected static LianDanManager Rules => LianDanManager.Instance;

    protected static TaskManager Guide => TaskManager.Instance;

    protected virtual bool ShowsSeatedNames => true;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_upgrade, OnUpgradeClicked);
        addBtnListener(btn_remove, OnRemoveClicked);
        addBtnListener(btn_talentHelp, () => Ui.Open<ProductPropertyDesPanel>());
        addBtnListener(btn_openChooseStudentList, Unseat);
        // These events also arrive when a transfer or another caller changes the seats, so the
        // click handlers do not redraw anything themselves.
        this.RegisterFarmEvents(Farm, OnSuccessUpOrDownStudent, TheEventType.OnZuoZhenStudent, TheEventType.StopZuoZhenStudent);
        this.RegisterFarmEvents(Farm, OnUpgradeDanFarmStart, TheEventType.UpgradeDanFarm);
        this.RegisterFarmEvents(Farm, ShowBuilding, TheEventType.StopDanFarmRebuildProcess);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_name.Text = danFarmSetting.name;
        scrollViewNevigation.scrollRect.ScrollToStart();
        ShowBuilding();
    }

    public override void OnClose()
    {
        base.OnClose();
        // The guide's requests end with the panel; left set, they would point the player here
        // again at the next opening.
        Guide.chooseValidStudentZuoZhen = Guide.danFarmUpgrade = false;
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    /// <summary>Seats the disciple of a candidate's card, if there is room and the disciple can be spared.</summary>
    public void OnUpStudent(FarmPrepareStudentView view)
    {
        var p = view.p;
        // The order of the tests matters. A full building refuses first, so that nobody is offered
        // a transfer without a seat to go to, and a disciple with a post is offered the transfer
        // before the status tests are reached.
        if (Farm.SeatedCount >= Rules.SingleFarmDataUnlockedStudentPosCount(Farm))
            Ui.Toast("当前弟子位已满");
        else if (Farm.ZuoZhenStudentIdList.Contains(p.onlyId))
            return;
        else if (Rules.PostOf(p) is { } post)
            OfferTransfer(p, post);
        else if (p.studentStatusType == StudentStatusType.AtTeam)
            Ui.Confirm("该弟子已上阵，请先下阵", null);
        else if (p.studentStatusType == StudentStatusType.AtExplore)
            RefuseExplorer();
        else
            Seat(p);
    }

    protected abstract void RefuseExplorer();

    /// <summary>Why the building cannot be demolished now, if there is a reason.</summary>
    protected abstract string? WhyNotRemove();

    /// <summary>Shows all that depends on the building's level.</summary>
    protected virtual void ShowBuilding()
    {
        ShowUpgradeStatus();
        ShowAllStudent();
    }

    protected void ShowUpgradeStatus() => txt_curLevel.Text = $"Lv{Farm.CurLevel}";

    protected virtual void ShowAllStudent()
    {
        foreach (var (seat, slot) in btn_openChooseStudentList.Index())
            slot.Show(Farm, seat)?.obj_nameBg.Active = ShowsSeatedNames;

        trans_studentProGrid.CloseViews();
        // Only disciples whose talent suits the building count, and equal skills are added up: 40
        // and 55 of one skill show as a single 95.
        var skills = Rules.FindSeatedWithTalent(Farm, Farm.Talent).SelectMany(p => p.propertyList);
        foreach (var skill in skills.GroupBy(cell => cell.id))
            AddSingle<BigStudentSinglePropertyView>(trans_studentProGrid, skill.Key, skill.Sum(cell => cell.num), Quality.None);
    }

    /// <summary>Lists who does not sit here: the suited by skill, then the free, then those stationed elsewhere.</summary>
    protected virtual void ShowStudentChoose()
    {
        var people = Live.Roster.allStudentList
            .Where(p => !Farm.ZuoZhenStudentIdList.Contains(p.onlyId))
            .OrderBy(p => p.IsStationed)
            .ToList();
        // The test holds when the later disciple should move ahead. Suited ones pass the unsuited
        // and rank by their first skill, so 30 comes before 20. Two unsuited ones do not swap,
        // which keeps the free before the stationed as sorted above.
        people.BubbleSort((earlier, later) =>
            later.talent == Farm.Talent && (earlier.talent != Farm.Talent || Craft(later) >= Craft(earlier)));
        farmPrepareStudentViewList = Refill<FarmPrepareStudentView>(trans_chooseStudentGrid, people, this);

        static int Craft(PeopleData p) => p.propertyList.FirstOrDefault()?.num ?? 0;
    }

    protected virtual void OnSuccessUpOrDownStudent()
    {
        ShowAllStudent();
        ShowStudentChoose();
    }

    protected virtual void OnUpgradeClicked()
    {
        if (!Rules.RefusesWhileBuilding(Farm))
            Ui.Open<DanFarmUpgradePanel>(Farm);
    }

    /// <summary>Points at what a task asks for here, or else at the control that the derived panel names.</summary>
    protected void GuideChooseStudentZuoZhen(Node? otherwise = null)
    {
        // A task's request counts only if it names this building, and seating a disciple takes
        // precedence over upgrading.
        if (Guide.chooseValidStudentZuoZhen && Guide.chooseValidStudentZuoZhenFarmOnlyId == Farm.OnlyId)
            GuideToCandidate(Guide.chooseValidStudentZuoZhenTalent);
        else if (Guide.danFarmUpgrade && Guide.danFarmUpgradeOnlyId == Farm.OnlyId)
            PanelManager.Instance.ShowTaskGuidePanel(btn_upgrade);
        else if (otherwise is not null)
            PanelManager.Instance.ShowTaskGuidePanel(otherwise);
    }

    void GuideToCandidate(StudentTalent talent)
    {
        bool anyone = talent == StudentTalent.None;
        Ui.Toast(anyone ? "请点击任意弟子，使其驻守" : $"请点击具有{StudentManager.Instance.TalentNameByTalent(talent)}天赋的弟子，使其驻守");
        // With no talent asked for, the disciple must be idle; with one, the talent alone decides,
        // even for someone stationed elsewhere.
        bool Fits(PeopleData p) => anyone ? p.studentStatusType == StudentStatusType.None : p.talent == talent;
        if (farmPrepareStudentViewList.Find(card => Fits(card.p)) is { } first)
            PanelManager.Instance.LocateScrollAndTaskPoint(scrollViewNevigation, first.btn_up);
        // Cleared even if no card fits, so the request is made once.
        Guide.chooseValidStudentZuoZhen = false;
    }

    void OnUpgradeDanFarmStart() => Close();

    /// <summary>
    /// Takes the first empty seat: with seats 7, 0, 9, 0 that is index 1. There must be one, as
    /// IndexOf gives -1 otherwise; OnUpStudent checks for room beforehand.
    /// </summary>
    void Seat(PeopleData p) => Rules.ZuoZhen(p, Farm, Farm.ZuoZhenStudentIdList.IndexOf(0));

    void Unseat(int seat)
    {
        // Clicks on a locked or empty seat do nothing.
        if (Farm.PosUnlockStatusList[seat] && Farm.ZuoZhenStudentIdList[seat] is not 0 and var onlyId)
            Rules.StopZuoZhen(onlyId);
    }

    void OfferTransfer(PeopleData p, SingleDanFarmData post)
    {
        // Work in a special building cannot be broken off, so this dialog only informs and has no
        // action.
        if (post.Work == DanFarmWorkType.Special && p.studentStatusType == StudentStatusType.DanFarmWork)
        {
            Ui.Confirm($"该弟子正在{post.Setting.name}工作，请等待工作完成", null);
            return;
        }

        Ui.Confirm($"该弟子正在{post.Setting.name}驻守，是否将它换到这个{danFarmSetting.name}?", () =>
        {
            // The old seat must be given up first. StopZuoZhen finds the building through the
            // disciple's own record, which Seat overwrites, so in the other order it would clear
            // the new seat and leave the old one taken.
            Rules.StopZuoZhen(p.onlyId);
            Seat(p);
            EventCenter.Broadcast(TheEventType.CloseZuoZhenStudentChoosePanel);
        });
    }

    void OnRemoveClicked()
    {
        // Taken now because Farm reads the panel's argument, and the panel is closed before the id
        // is used.
        ulong onlyId = Farm.OnlyId;
        if (Ui.Refused(WhyNotRemove()))
            return;

        Ui.Confirm("确定拆除吗？", () =>
        {
            // Closing first keeps the panel from showing a building that is being removed.
            Close();
            Rules.OnRemoveADanFarm(onlyId);
        });
    }
}
