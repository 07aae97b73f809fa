namespace Cloudpeak.Sect;

// The tiles of the production buildings, and the questions that building mode and their gains ask about them.
public sealed partial class MountainPanel : IGainSurroundings
{
    /// <summary>How far a tile's name, plates and buttons reach past its footprint, as its name below it, in the map's units.</summary>
    const float TileReach = 64;

    readonly List<SingleFarmView> farmList = [];

    /// <summary>Where the content stood as building mode began, while nothing built since has been framed.</summary>
    Vector2? viewBeforeBuilding;

    public SingleFarmView? FindFarmViewById(int id) => farmList.Find(tile => tile.singleDanFarmData.SettingId == id);

    public SingleFarmView? FindFarmViewByOnlyId(ulong onlyId) => farmList.Find(tile => tile.singleDanFarmData.OnlyId == onlyId);

    /// <summary>The part of the view that the main screen's frame leaves clear, in world space.</summary>
    public Rect ClearView => scrollViewNevigation.ClearView;

    /// <summary>Where the people who stand on the mountain are drawn, in world space.</summary>
    public IEnumerable<Rect> People =>
        trans_npc.Descendants(activeOnly: true).OfType<Image>().Select(picture => picture.WorldBounds);

    /// <summary>Whether a new building's footprint, in world space, lies on another building or on an obstacle.</summary>
    public bool IsTaken(Rect footprint) =>
        Overlaps(footprint, [.. FootprintsBut(null), .. obstacles.Where(obstacle => obstacle.ActiveInHierarchy)]);

    static bool Overlaps(Rect footprint, IEnumerable<Node> others) =>
        Placement.LiesOn(footprint, others.Select(BuildingSingleView.RectTransToScreenPos));

    /// <summary>
    /// The names, plates, timers and buttons of the buildings and landmarks near a gain that rises among them, as a tile's 全力
    /// and name, and what lies beyond the part of the view that the main screen's frame leaves clear, under the frame or off
    /// the screen, where the gain could not be read. The people and events drawn over the buildings are not among them: the
    /// gain passes under those.
    /// </summary>
    public (IReadOnlyList<Rect> Texts, IReadOnlyList<Rect> Controls) ReadAround(Rect area)
    {
        // What rises out of sight reads nothing, nor is read.
        var view = scrollViewNevigation.scrollRect.WorldBounds;
        if (!view.Overlaps(area))
            return ([], []);

        float reach = TileReach * trans_content.WorldMatrix.M11;
        var read = farmList.Where(tile => tile.ActiveInHierarchy).Concat<Node>(Landmarks)
            .Where(building => building.WorldBounds.Inflate(reach).Overlaps(area)).Select(ReadableText.ShownWithin).ToList();
        // Nor can it be read beside the frame's clear part, under the frame or past the screen's edge.
        return ([.. read.SelectMany(shown => shown.Texts).Concat(scrollViewNevigation.BeyondTheClear(view.Union(area))).Where(area.Overlaps)],
            [.. read.SelectMany(shown => shown.Controls).Where(area.Overlaps)]);
    }

    void RegisterFarmEvents()
    {
        RegisterEvent(TheEventType.StartFarmBuild, e => ShowBuilt(e.Arg<SingleDanFarmData>(0)));
        RegisterEvent(TheEventType.RemoveDanFarm, e => DropTile(e.Arg<SingleDanFarmData>(0)));
        RegisterEvent(TheEventType.EnterBuildingMode, e => EnterBuildingMode(e.Arg<int>(0)));
        RegisterEvent(TheEventType.EnterOnlyMoveBuildingMode, () => viewBeforeBuilding = trans_content.Position);
        RegisterEvent(TheEventType.QuitBuildingMode, ReArrangeFarmLayer);
        RegisterEvent(TheEventType.QuitBuildingMode, GiveBackTheView);
        RegisterEvent(TheEventType.Building_overlapSearch, e => CheckIfBuildingOverlap(e.Arg<Node>(0)));
        RegisterEvent(TheEventType.Moving_overlapSearch, e => CheckIfMovingOverlap(e.Arg<Node>(0), e.Arg<SingleDanFarmData>(1)));
    }

    void ShowDanFarm()
    {
        foreach (var farm in Live.Save.AllDanFarmData.DanFarmList)
            AddADanFarm(farm);
    }

    SingleFarmView AddADanFarm(SingleDanFarmData farm)
    {
        var tile = AddSingle<SingleFarmView>(trans_farmParent, farm, this);
        farmList.Add(tile);
        return tile;
    }

    /// <summary>
    /// Shows a building just placed with its scaffold, bar and timer clear of the frame, and the names, bars and pictures of
    /// its neighbours whole, in the clear part of the view or off it.
    /// </summary>
    void ShowBuilt(SingleDanFarmData farm)
    {
        viewBeforeBuilding = null;
        scrollViewNevigation.Frame(ScrollViewNevigation.Extent(AddADanFarm(farm)));
    }

    void DropTile(SingleDanFarmData farm) => farmList.RemoveAll(tile => tile.singleDanFarmData.OnlyId == farm.OnlyId);

    void EnterBuildingMode(int settingId)
    {
        viewBeforeBuilding = trans_content.Position;
        AddSingle<BuildingSingleView>(trans_buildingSingleParent, settingId, this);
    }

    /// <summary>
    /// Leaving building mode with nothing built, gives the view back to the player as the land after a fight
    /// (<see cref="ScrollViewNevigation.StandAt"/>), to ease clear of the main screen's pieces that come back over it: the
    /// view that he had, where it still stands as the new building's pans left it, else the one that he has dragged it to
    /// since. A view that building mode left as it stood stays as it is.
    /// </summary>
    void GiveBackTheView()
    {
        if (viewBeforeBuilding is not { } before)
            return;
        viewBeforeBuilding = null;
        var at = trans_content.Position;
        if (scrollViewNevigation.HeldByThePlayer)
            scrollViewNevigation.StandAt(at);
        else if (!Placement.StandsAt(at, before))
            scrollViewNevigation.StandAt(before);
    }

    IEnumerable<Node> FootprintsBut(SingleDanFarmData? moved) => farmList
        .Where(tile => tile.singleDanFarmData.OnlyId != moved?.OnlyId && tile.img_range.ActiveInHierarchy)
        .Select(tile => tile.img_range);

    void CheckIfBuildingOverlap(Node footprint) =>
        EventCenter.Broadcast(TheEventType.Building_overlapRes, IsTaken(BuildingSingleView.RectTransToScreenPos(footprint)));

    /// <summary>A building that is moved need only keep clear of the others, the gate and the hall.</summary>
    void CheckIfMovingOverlap(Node footprint, SingleDanFarmData moved)
    {
        var area = BuildingSingleView.RectTransToScreenPos(footprint);
        bool overlaps = Overlaps(area, [.. FootprintsBut(moved), btn_gate, btn_zongMen]);
        EventCenter.Broadcast(TheEventType.Moving_overlapRes, overlaps, moved);
    }

    /// <summary>
    /// Orders tiles and records from the top of the map down, so that lower buildings are drawn over higher ones.
    /// </summary>
    void ReArrangeFarmLayer()
    {
        var farms = Live.Save.AllDanFarmData.DanFarmList;
        farms.BubbleSort((earlier, later) => later.Site.Y >= earlier.Site.Y);

        var tiles = farms.Select(farm => FindFarmViewByOnlyId(farm.OnlyId)).OfType<SingleFarmView>().ToList();
        farmList.Clear();
        farmList.AddRange(tiles);
        farmList.ForEach(tile => tile.BringToFront());
    }
}
