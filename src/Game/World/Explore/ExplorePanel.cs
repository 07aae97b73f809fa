/*
 * Lays out an exploration on a scrolling picture and keeps markers, team and route in step with
 * the save. OnOpenIng places the event markers first, then the team, then any route still being
 * walked, and finally reveals what the team can see. A tap on a marker comes back through
 * OnClickedSingleExplorePoint, which shows the detail and draws the dots, and OnGoMiJingExplore
 * passes the departure to MapManager. Arrival and departure return as grid events that move and
 * reveal the figures.
 */
namespace Cloudpeak.World;

/// <summary>
/// The picture of an exploration: a marker for each event, the team, and its dotted route. Opened with the grid's id, it writes
/// the places of the events and of the team into the save.
/// </summary>
public abstract partial class ExplorePanel : PanelBase
{
    /// <summary>The gap between the dots of a route.</summary>
    const float routeDistance = 25;

    readonly MapCanvas canvas;
    readonly Button btn_empty;
    readonly Node trans_routeParent, trans_mapEventParent, trans_exploreFollowPParent, trans_exploreTeamParent;

    protected ExplorePanel(string picture)
    {
        canvas = Add(new MapCanvas(picture));
        canvas.Content.Add(TapArea(out btn_empty));
        canvas.AddLayer(out trans_routeParent);
        canvas.AddLayer(out trans_mapEventParent);
        canvas.AddLayer(out trans_exploreFollowPParent);
        canvas.AddLayer(out trans_exploreTeamParent);
    }

    public SingleExploreData exploreData => MapManager.Instance.GridOf(Arg<int>(0));

    ExploreTeamData Team => exploreData.ExploreTeamData;

    /// <summary>
    /// Built afresh from the layer's children at each read, so there is no second list to update
    /// when markers come and go. Changing the returned list does not change the panel.
    /// </summary>
    List<ExplorePointView> explorePointViewList => [.. trans_mapEventParent.Children.OfType<ExplorePointView>()];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_empty, Deselect);
        RegisterEvent(TheEventType.RemoveMapEvent, OnRemoveMapEvent);
        this.RegisterGridEvent(TheEventType.OnTeamExploreArrived, exploreData, OnTeamExploreArrived);
        this.RegisterGridEvent(TheEventType.GoMiJingPointExplore, exploreData, OnStartExplore);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        foreach (var mapEvent in MapManager.Instance.FindAllExploreMapEventById(exploreData.SettingId))
        {
            // PosIndex and the column count lieNum are the source; LogicPos and Place are derived
            // from them at each opening. This must precede AddSingle, because the marker takes its
            // position from Place.
            var (column, row) = CommonUtil.GetLogicPosByLogicIndex(mapEvent.PosIndex, exploreData.Setting.lieNum.ToInt32());
            mapEvent.LogicPos.ReplaceWith([column, row]);
            mapEvent.Place = PlaceOfCell(mapEvent.LogicPos);
            AddSingle<ExplorePointView>(trans_mapEventParent, mapEvent, this);
        }

        // ShowTeam must come before ShowRoute, which starts at the team's figure and draws nothing
        // without it.
        var leader = ShowTeam();
        if (Team.IsMoving)
            ShowRoute(Team.TargetEventOnlyId);
        RevealMapPoint();
        canvas.LookAt(leader);
        // RevealMapPoint unhides markers but leaves their question marks; the one under the team
        // must show its real face as well.
        explorePointViewList.Find(point => point.IsUnderTeam)?.RevealWenHao();
    }

    public ExplorePointView? FindExplorePointViewByOnlyId(ulong onlyId) =>
        explorePointViewList.Find(point => point.eventData.OnlyId == onlyId);

    public void ShowRoute(ulong eventOnlyId)
    {
        // The old dots go first, so a target without a marker leaves no route at all rather than a
        // stale one.
        ClearRoute();
        if (exploreTeamView?.Position is not { } start || FindExplorePointViewByOnlyId(eventOnlyId)?.Position is not { } end)
            return;

        // A distance of 110 gives 110 / 25 = 4 gaps, so five dots stand 27.5 apart and both ends
        // have one. Below 25 there are no gaps and one dot at the start; Math.Max then avoids
        // dividing zero by zero.
        int gaps = (int)(Vector2.Distance(start, end) / routeDistance);
        for (int i = 0; i <= gaps; i++)
            AddSingle<RoutePointView>(trans_routeParent, Vector2.Lerp(start, end, (float)i / Math.Max(1, gaps)));
    }

    public void ClearRoute() => trans_routeParent.CloseViews();

    /// <summary>The team sees one row ahead.</summary>
    public void RevealMapPoint()
    {
        // Only rows count, not columns: a team in row 2 reveals everything in rows 0 to 3.
        foreach (var point in explorePointViewList.Where(point => point.eventData.LogicPos[1] <= Team.LogicPos[1] + 1))
            point.Reveal();
    }

    public void OnClickedSingleExplorePoint(ExplorePointView view)
    {
        // Refused on the way, so that the dots keep showing the route being walked.
        if (Team.IsMoving)
        {
            Ui.Toast("弟子正在前往目的地，请等待");
            return;
        }

        view.OnChoose(true);
        ShowRoute(view.eventData.OnlyId);
    }

    public void OnGoMiJingExplore(SingleMapEventData mapEvent)
    {
        // Only the detail is put away. The dots stay for the walk, and OnUpdate closes them as the
        // leader comes near.
        HideDetail();
        MapManager.Instance.OnGoMiJingExplore(exploreData, mapEvent);
    }

    void OnRemoveMapEvent(object?[] args) => FindExplorePointViewByOnlyId(args.Arg<SingleMapEventData>(0).OnlyId)?.Close();

    void Deselect()
    {
        // A tap on empty ground must not wipe the route while the team is busy.
        if (!Team.IsIdle)
            return;
        ClearRoute();
        HideDetail();
    }

    void HideDetail() => explorePointViewList.ForEach(point => point.OnChoose(false));

    Vector2 PlaceOfCell(IList<int> logicPos)
    {
        // The setting's distance holds the horizontal and vertical step between cells, counted
        // from the picture's first start point. With steps of 100 and 80, cell (2, 1) lies 200 and
        // 80 away from it.
        var spacing = exploreData.Setting.distance.SplitCfgOneDepth();
        return canvas.Points("start")[0] + new Vector2(spacing[0] * logicPos[0], spacing[1] * logicPos[1]);
    }
}
