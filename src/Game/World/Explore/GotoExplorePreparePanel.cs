/*
 * Fills a row of seats with disciples and spends stamina to send them off. The popup switches
 * between an overview and a list of candidates, and a tap on a seat either empties it or opens the
 * list. Every change of seating goes through PrepareExplore, which checks, broadcasts and then
 * toggles the seat, after which the list is rebuilt. RequestStart may ask for confirmation first,
 * and ReallyEnterMap makes the final checks, pays and hands the seated ids to MapManager.
 */
namespace Cloudpeak.World;

/// <summary>Chooses up to four disciples for an exploration, and starts it. Opened with the grid's id.</summary>
public sealed class GotoExplorePreparePanel : PanelBase
{
    const int SeatCount = 4;

    readonly SeatRow seats = new(SeatCount);
    readonly Label txt_title;
    readonly Image img_scene;
    readonly Node trans_overview, trans_chooseStudent, trans_chooseStudentGrid, trans_tiliGrid, grid_possibleAward;
    readonly Button btn_openChooseStudent, btn_closeChooseStudent, btn_go;

    public GotoExplorePreparePanel() => TallPopup(Title(out txt_title),
        Well(seats),
        Pages(
            Column(
                SecondaryButton(out btn_openChooseStudent, "选择弟子"),
                Stack(Backdrop(null).Playing(Role.Picture).As(out img_scene)).FillWidth().Grow().Clip(20),
                Section("可能获得"),
                GridSlot(out grid_possibleAward, 5)).As(out trans_overview),
            Column(
                ScrollList(out trans_chooseStudentGrid).WhenEmpty("没有可派出的修武弟子"),
                SmallButton(out btn_closeChooseStudent, "收起")).As(out trans_chooseStudent)),
        Row(Caption("消耗源力"), Slot(out trans_tiliGrid), Spacer(), PrimaryButton(out btn_go, "出发")));

    int curExploreId => Arg<int>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_openChooseStudent, () => ShowChooser(true));
        addBtnListener(btn_closeChooseStudent, () => ShowChooser(false));
        addBtnListener(btn_go, RequestStart);
        addBtnListener(seats.Buttons, seat =>
        {
            if (seats[seat] is { } person)
                PrepareExplore(person, up: false);
            else
                ShowChooser(true);
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var grid = DataTable.exploreMapDic[curExploreId];
        txt_title.Text = grid.name;
        // Pictures are numbered by the id's distance from YunHaiZong: an id 3 above it loads
        // battle_3.
        img_scene.SetSprite($"Scenery/battle_{curExploreId - MapIdType.YunHaiZong}");
        ShowChooser(false);
        AddSingle<WithoutKuangConsumeView>(
            trans_tiliGrid, (int)PropertyIdType.Tili, ConstantVal.miJingExploreNeedTiLi, ConsumeType.Property);
        Refill<ShowTipsItemView>(grid_possibleAward, grid.possibleAward.SplitIds().Select(id => ItemNeiCunData.Of(id, 1)));
    }

    /// <summary>
    /// Without this, disciples chosen at one opening could still be seated at the next.
    /// </summary>
    public override void Clear() => seats.Empty();

    /// <summary>Lists even those who are busy or hurt: they are refused when they are put up.</summary>
    public void ShowAllCandidateStudent() => Refill<ExplorePrepareStudentView>(
        trans_chooseStudentGrid,
        Live.Roster.allStudentList
            .Where(p => p is { talent: StudentTalent.LianGong, studentStatusType: not StudentStatusType.AtExplore })
            .Where(p => !seats.Holds(p))
            .OrderByDescending(RoleManager.Instance.CalcZhanDouLi),
        this);

    public void OnUpStudent(ExplorePrepareStudentView view)
    {
        // Tested before PrepareExplore, so that nobody is asked to leave a station when there is
        // no seat to offer.
        if (seats.IsFull)
            Ui.Toast(seats.FullMessage);
        else
            PrepareExplore(view.p, up: true);
    }

    public void PrepareExplore(PeopleData p, bool up)
    {
        // Only going up is checked. The station comes first, and WhyNotExplore is consulted only
        // if that is settled; a null reason lets the disciple through.
        if (up && (!StudentManager.AskToLeaveStation(p) || Ui.Refused(WhyNotExplore(p))))
            return;

        // Sent before the seats change, so a listener that runs at once still sees the old
        // seating.
        EventCenter.Broadcast(TheEventType.StudentPrepareExplore, p);
        OnSuccessUpOrDownStudent(p);
    }

    public void OnSuccessUpOrDownStudent(PeopleData p)
    {
        // A toggle that does not know which way was asked for: seating someone twice would unseat
        // them. The candidate list avoids that by leaving out those who hold a seat.
        if (seats.Holds(p))
            seats.Unseat(p);
        else
            seats.Seat(p);
        // Rebuilt because the list depends on the seats: whoever sat down leaves it, and whoever
        // got up may return.
        ShowAllCandidateStudent();
    }

    public int UpStudentCount() => seats.People.Count;

    public void ReallyEnterMap()
    {
        // Checked here because RequestStart can arrive with empty seats, either after a
        // confirmation or when no disciple is able to go.
        if (UpStudentCount() == 0)
        {
            Ui.Toast("您至少选择一名弟子");
        }
        else if (Stamina.Require(ConstantVal.miJingExploreNeedTiLi))
        {
            // The cost is passed as a negative amount, so a cost of 20 goes in as -20. It is paid
            // only after both checks have passed.
            RoleManager.Instance.DeProperty(PropertyIdType.Tili, -ConstantVal.miJingExploreNeedTiLi);
            Log.Info("进入探险！");
            MapManager.Instance.EnterNewExplore(curExploreId, seats.People.ConvertAll(p => p.onlyId));
        }
    }

    void RequestStart()
    {
        // Asks only if a seat is free and more could go: 2 seated with 3 able asks, 2 with 2 does
        // not, and a full row of 4 never does. The confirmed path has not checked stamina yet,
        // which is why ReallyEnterMap tests it again.
        if (!seats.IsFull && UpStudentCount() < MapManager.Instance.CheckIfStudentCanExplore().Count)
            Ui.Confirm("还可以携带更多弟子，确认不带了么？", ReallyEnterMap);
        else if (Stamina.Require(ConstantVal.miJingExploreNeedTiLi))
            ReallyEnterMap();
    }

    void ShowChooser(bool show)
    {
        (trans_chooseStudent.Active, trans_overview.Active) = (show, !show);
        // Filled on showing, so that the list reflects the seats and statuses of that moment.
        if (show)
            ShowAllCandidateStudent();
    }

    /// <summary>
    /// The first match wins, so someone who is both in the team and badly hurt is told about the
    /// team. Null means that nothing stands in the way.
    /// </summary>
    static string? WhyNotExplore(PeopleData p) => p switch
    {
        { studentStatusType: StudentStatusType.AtTeam } => $"{p.name}已上阵，请先下阵",
        { studentStatusType: StudentStatusType.AtExplore } => $"{p.name}正在秘境派遣中，无法出战",
        { seriousInjury: true } => $"{p.name}伤势未痊愈，请掌门见谅",
        _ => null,
    };
}
