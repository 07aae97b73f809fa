namespace Cloudpeak.World;

/// <summary>
/// The scrolling scene of a map's rift or story, with a level on each dais of its picture. Arguments: the
/// <see cref="MapSceneType"/> and the map's id.
/// </summary>
public abstract class SingleMapScenePanel : PanelBase
{
    /// <summary>The columns of the grid on which a story map's events stand.</summary>
    const int lieNum = 5;

    protected readonly MapCanvas canvas;
    protected readonly Node trans_layer1;
    readonly EventMarkers trans_mapEventParent;
    readonly List<SingleLevelView> levelViewList = [];

    protected SingleMapScenePanel(string picture)
    {
        canvas = Add(new MapCanvas(picture));
        // Its levels stand in a chain that runs on past the screen's top and foot.
        canvas.Navigation.NamesRunOn = true;
        AddLevels(canvas.AddLayer(out trans_layer1), canvas.Points("level"));
        canvas.Content.Add(new EventMarkers(IsHere, PlaceOfCell).As(out trans_mapEventParent));
    }

    MapSceneType mapSceneType => Arg<MapSceneType>(0);

    int mapId => Arg<int>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var map = MapManager.Instance.MapOf(mapId);
        foreach (var (view, level) in levelViewList.Zip(map.Chain(mapSceneType)))
        {
            view.settingId = level.LevelId;
            view.Open(mapSceneType);
        }

        trans_mapEventParent.ShowAll();
        RegisterEvent(TheEventType.RefreshLevelShow, RefreshLevels);
        // A head-up display that opens after the scene, as a story map's leader and team or a rift's haul, may cover its level.
        RegisterEvent(TheEventType.HeadUpShown, LookAtProgress);
        RegisterEvent(TheEventType.AddMapEvent, trans_mapEventParent.OnAddMapEvent);
        RegisterLevelEvent(TheEventType.NevigateToLevel, LookAt);
        RegisterLevelEvent(TheEventType.ShowAccomplishLevelAnim, view => view.ShowAccomplishLevelAnim());
        if (MapGuide.LeadsTo(map.Setting))
            TaskManager.Instance.guide_passFixLevel = false;
        LookAtProgress();
    }

    protected void AddLevels(Node layer, IEnumerable<Vector2> places) =>
        levelViewList.AddRange(places.Select(place => layer.Add(new SingleLevelView().At(place.X, place.Y))));

    protected void RefreshLevels() => levelViewList.ForEach(view => view.InitShow());

    /// <summary>Scrolls to the first level in sight that is still to be won, or else to the last.</summary>
    protected void LookAtProgress()
    {
        if (Progress() is { } next)
            LookAt(next);
    }

    /// <summary>
    /// Brings a level into sight, and where that leaves it or a label in sight under the head-up pieces over the scene, comes
    /// to rest where fewer are lost, by the count of a pan (<see cref="HeadUpCover.Next"/>).
    /// </summary>
    void LookAt(SingleLevelView level)
    {
        canvas.LookAt(level);
        // The level as the player sees it, its figure and name, less the glow that marks the next, which anything shows through.
        var shown = level.Find("btn") ?? level;
        var cover = HeadUpCover.Over(canvas);
        if (cover.Next(canvas, shown) is { Shift: var shift })
            canvas.Navigation.SetShift(new Vector2(0, shift), shown);
    }

    SingleLevelView? Progress()
    {
        var shown = levelViewList.FindAll(view => view.ActiveInHierarchy);
        return shown.Find(view => !view.singleLevelData.IsCleared) ?? shown.LastOrDefault();
    }

    /// <summary>Listens to an event whose arguments are a map, a level and a scene type.</summary>
    void RegisterLevelEvent(TheEventType type, Action<SingleLevelView> act) => RegisterEvent(type, args =>
    {
        if (args.Arg<int>(0) == mapId && args.Arg<MapSceneType>(2) == mapSceneType
            && levelViewList.Find(view => view.settingId == args.Arg<int>(1)) is { } view)
        {
            act(view);
        }
    });

    bool IsHere(SingleMapEventData mapEvent) =>
        mapSceneType == MapSceneType.Fixed && mapEvent.Scene == SceneType.FixedMap && mapEvent.FixedMapId == mapId;

    Vector2 PlaceOfCell(int index)
    {
        var (column, row) = CommonUtil.GetLogicPosByLogicIndex(index, lieNum);
        return Vector2.Truncate(canvas.Points("event")[0]) + new Vector2(column, row) * ConstantVal.eventOffset;
    }
}
