namespace Cloudpeak.Sect;

/// <summary>A new building that the player drags to its place. Opened with the kind's id and the mountain panel.</summary>
public sealed class BuildingSingleView : SingleViewBase
{
    /// <summary>How far apart the places tried for a new building lie.</summary>
    const float SearchStep = 40;

    /// <summary>Room kept beside the building for the buttons and marks that its tile shows over it once built.</summary>
    const float TileRoom = 60;

    readonly Image icon, img_range;
    readonly Button btn_confirm, btn_cancel;
    readonly Node choices;

    public BuildingSingleView()
    {
        Role = Role.Passing;
        var handle = new PointerArea().Holding(Image(out img_range), Image(out icon).Float());
        handle.Dragged += e =>
        {
            this.FollowPointer(e);
            AskOverlap();
        };
        handle.DragEnded += _ => ShowClear();
        this.Float().Add(handle, Placing.Choices(out btn_confirm, out btn_cancel).As(out choices));
    }

    /// <summary>Whether the place under it is free.</summary>
    public bool available { get; private set; }

    int farmId => Arg<int>(0);

    MountainPanel parentPanel => Arg<MountainPanel>(1);

    /// <summary>A node's rectangle on the screen, which is world space.</summary>
    public static Rect RectTransToScreenPos(Node node) => node.WorldBounds;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.Building_overlapRes, e => OnOverlapAnswer(e.Arg<bool>(0)));
        RegisterEvent(TheEventType.OnMountainScrollMove, ShowPos);
        RegisterEvent(TheEventType.QuitBuildingMode, Close);
        addBtnListener(btn_confirm, Confirm);
        addBtnListener(btn_cancel, BuildingManager.Instance.QuitBuildingMode);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var farmSetting = DataTable.FindDanFarmSetting(farmId);
        icon.SetSprite(farmSetting?.Picture);
        img_range.SetSprite(farmSetting?.Footprint);
        WorldPosition = parentPanel.WorldPosition;
        StandClear();
        AskOverlap();
        KeepChoicesClear();
    }

    /// <summary>
    /// Pans the map to bring the dropped building clear of the main screen's frame, where its tile will show once built; at
    /// the map's edge, where the map pans no further, the building itself comes back into the clear part.
    /// </summary>
    void ShowClear()
    {
        parentPanel.scrollViewNevigation.BringIntoClear(Extent);
        var rest = ScrollViewNevigation.ShiftInto(Extent, parentPanel.ClearView);
        if (rest != Vector2.Zero)
        {
            WorldPosition += rest;
            AskOverlap();
        }
        KeepChoicesClear();
    }

    /// <summary>
    /// Sets the two buttons clear of the names around where the building now stands, as the guide's on the dais, and of the
    /// pictures of the buildings and landmarks around it.
    /// </summary>
    void KeepChoicesClear() => choices.KeepChoicesClear(Ghost, parentPanel, this);

    /// <summary>The ghost of the building that the player holds: its picture and its footprint.</summary>
    public Rect Ghost => icon.WorldBounds.Union(img_range.WorldBounds);

    /// <summary>Where the building would stand on the ground: its footprint, which the player drags it by.</summary>
    public Rect Footprint => img_range.WorldBounds;

    /// <summary>
    /// What the ghost spoils where it stands of the names, plates and bars of the mountain but its own
    /// (<see cref="GhostKeepsClear"/>): the worst of them, and how much of that it covers.
    /// </summary>
    public Harm GhostSpoils() => Clearance.Among(Ghost, GhostKeepsClear());

    /// <summary>What the ghost keeps clear of the scene, its names, then its plates and bars (<see cref="Clearance.OfScene"/>).</summary>
    (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] GhostKeepsClear() => Clearance.OfScene(parentPanel.scrollViewNevigation, this, least: Spoil.Frame);

    /// <summary>What the ✗ and ✓ spoil where they stand, as one, of what they keep clear (<see cref="Placing.Spoils"/>).</summary>
    public Harm ChoicesSpoil() => Placing.Spoils(choices, parentPanel, this);

    /// <summary>What the building takes of the screen: its picture, footprint and two buttons, and room for its tile's.</summary>
    Rect Extent => Ghost.Inflate(TileRoom).Union(choices.WorldBounds);

    /// <summary>
    /// Moves the building from the middle of the screen to the nearest place where it can be built and stands on nobody, of
    /// those that a pan by no more than the frame's widest part brings into the part of the view that the main screen's frame
    /// leaves clear: one where its ghost hides none of the names, plates and bars of the mountain
    /// (<see cref="GhostSpoils"/>), else the one of least harm; of those alike, one in that part if there is one, else
    /// the one that leaves least of it under the frame. Then it pans so, that its tile shows clear of the frame once built.
    /// It may stand beside the pictures of the buildings around, as a building built there would. Where it can be built
    /// nowhere there, as where the map stops at its edge among buildings, it stands by the same choice where it stands on
    /// nobody, for the player to drag on from a place that hides nothing; where there is none of those either, it stays.
    /// </summary>
    void StandClear()
    {
        var (extent, footprint, picture, ghost) = (Extent, Footprint, icon.WorldBounds, Ghost);
        var kept = GhostKeepsClear();
        var people = parentPanel.People.ToList();
        var frame = parentPanel.scrollViewNevigation.scrollRect.Padding;
        var reach = parentPanel.ClearView.Inflate(new[] { frame.Left, frame.Top, frame.Right, frame.Bottom }.Max())
            .Intersect(parentPanel.trans_content.WorldBounds);
        var underFrame = parentPanel.scrollViewNevigation.BeyondTheClear(reach);
        var room = Rect.Around(Vector2.Zero, new Vector2((int)(reach.Width / SearchStep), (int)(reach.Height / SearchStep)) * 2 * SearchStep);
        Vector2[] candidates = [.. Placement.NearestFirst(Vector2.Zero, SearchStep, room)];
        // Where it can be built first; on nobody only where it can be built nowhere, whatever the first tier's best spoils.
        Tier<Vector2>[] tiers = [new(candidates, Measure: offset => CostAt(offset, toBuild: true)), new(candidates)];
        if (Placement.Best(tiers, offset => CostAt(offset, toBuild: false), widens: Placement.OnlyWhereNone) is not { Place: var offset })
            return;
        WorldPosition += offset;
        parentPanel.scrollViewNevigation.BringIntoClear(Extent);

        // It may stand only where it stands on nobody, and first only where it can be built; what of it lies under the frame
        // strays from the view.
        Cost? CostAt(Vector2 offset, bool toBuild)
        {
            if (!Placement.Holds(reach, extent.Moved(offset)) || (toBuild && parentPanel.IsTaken(footprint.Moved(offset))) ||
                Placement.LiesOn(picture.Moved(offset), people))
                return null;
            float underTheFrame = Placement.Covered(extent.Moved(offset), underFrame);
            return new Cost(Clearance.Among(ghost.Moved(offset), kept), Strays: underTheFrame);
        }
    }

    public override void Clear()
    {
        base.Clear();
        available = false;
    }

    void ShowPos()
    {
        this.KeepOnScreen();
        AskOverlap();
        KeepChoicesClear();
    }

    void AskOverlap() => EventCenter.Broadcast(TheEventType.Building_overlapSearch, img_range);

    void OnOverlapAnswer(bool overlaps)
    {
        available = !overlaps;
        img_range.Color = Placing.ColorFor(overlaps);
    }

    void Confirm()
    {
        if (!available)
        {
            Ui.Toast("请将建筑拖动到合适的位置");
            return;
        }

        LianDanManager.Instance.OnBuildNewDanFarm(farmId, Position.X, Position.Y);
        BuildingManager.Instance.QuitBuildingMode();
    }
}
