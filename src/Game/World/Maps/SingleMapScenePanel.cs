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
        RegisterEvent(TheEventType.AddMapEvent, trans_mapEventParent.OnAddMapEvent);
        RegisterLevelEvent(TheEventType.NevigateToLevel, canvas.LookAt);
        RegisterLevelEvent(TheEventType.ShowAccomplishLevelAnim, view => view.ShowAccomplishLevelAnim());
        if (MapGuide.LeadsTo(map.Setting))
            TaskManager.Instance.guide_passFixLevel = false;
        // Whatever stands over the scene says so once it opens (KeepClearUpTo).
        canvas.Padding = default;
        LookAtProgress();
    }

    protected void AddLevels(Node layer, IEnumerable<Vector2> places) =>
        levelViewList.AddRange(places.Select(place => layer.Add(new SingleLevelView().At(place.X, place.Y))));

    protected void RefreshLevels() => levelViewList.ForEach(view => view.InitShow());

    /// <summary>
    /// Where the level in sight, with its name, comes within a gap of what stands over the scene up to a height from the
    /// screen's foot, pads the view at its foot by that height and moves it as little as brings the level clear; the player
    /// can then drag the rest of the scene clear too. The picture is as wide as the screen, so the side columns are left to lie
    /// over its edges.
    /// </summary>
    public void KeepClearUpTo(float foot)
    {
        if (Progress() is not { } next || ScrollViewNevigation.Extent(next).Bottom - Metrics.Gap >= Stage.Bounds.Bottom + foot)
            return;
        canvas.Pad(0, 0, 0, foot);
        canvas.Navigation.KeepInClear(next);
    }

    /// <summary>Scrolls to the first level in sight that is still to be won, or else to the last.</summary>
    protected void LookAtProgress()
    {
        if (Progress() is { } next)
            canvas.LookAt(next);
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
