/*
 * Lets the player drag a new building over the mountain and has it built only where the ground was
 * found free. Opening, dragging and panning each broadcast Building_overlapSearch with the
 * footprint; the answer, Building_overlapRes, sets the tint and whether Confirm may go on. Both
 * buttons lead out through building mode, whose QuitBuildingMode event closes the view.
 */
namespace Cloudpeak.Sect;

/// <summary>A new building that the player drags to its place. Opened with the kind's id and the mountain panel.</summary>
public sealed class BuildingSingleView : SingleViewBase
{
    readonly Image icon, img_range;
    readonly Button btn_confirm, btn_cancel;

    public BuildingSingleView()
    {
        var handle = new PointerArea().Holding(Image(out img_range), Image(out icon).Float());
        handle.Dragged += e =>
        {
            this.FollowPointer(e);
            AskOverlap();
        };
        this.Float().Add(handle, Placing.Choices(out btn_confirm, out btn_cancel));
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
        // The search judges the footprint where it stands, so the picture and the place must be
        // set before AskOverlap.
        WorldPosition = parentPanel.WorldPosition;
        AskOverlap();
    }

    public override void Clear()
    {
        base.Clear();
        // Without this, a view opened again could be confirmed on the last building's answer
        // before its own arrives.
        available = false;
    }

    void ShowPos()
    {
        // This may shift the building, so the overlap is asked for only afterwards.
        this.KeepInView();
        AskOverlap();
    }

    void AskOverlap() => EventCenter.Broadcast(TheEventType.Building_overlapSearch, img_range);

    /// <summary>
    /// The answer names no building, unlike the one for moving a tile, so an open view takes any
    /// answer as its own.
    /// </summary>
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

        // The site is saved from Position, as when a tile is moved, and read before leaving
        // building mode closes the view.
        LianDanManager.Instance.OnBuildNewDanFarm(farmId, Position.X, Position.Y);
        BuildingManager.Instance.QuitBuildingMode();
    }
}
