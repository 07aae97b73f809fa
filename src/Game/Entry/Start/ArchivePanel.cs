/*
 * Lists the zones in a grid and, once one is tapped, shows its save card below. Opening the panel
 * or deleting a save runs InitShow, which drops the choice and rebuilds the zones.
 */
namespace Cloudpeak.Entry;

/// <summary>The save manager: the zones (fu), and the save of the one that is chosen.</summary>
public sealed class ArchivePanel : PanelBase
{
    readonly Node grid, grid_choosedFu, obj_choose;

    public ArchivePanel() => Popup("存档管理",
        GridSlot(out grid, columns: 2),
        Stack(EmptyNote("请选择区服").As(out obj_choose), ColumnSlot(out grid_choosedFu).FillWidth()).FillWidth().MinHeight(440));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.OnDeleteArchive, InitShow);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        InitShow();
    }

    public void OnChoosedFu(int fuIndex)
    {
        obj_choose.Active = false;
        foreach (var zone in grid.Children.OfType<SingleFuView>())
            zone.ShowChosen(zone.fuIndex == fuIndex);
        // A one-element list gives one card, whose arguments are the zone's index and this panel,
        // in the order SingleArchiveView reads them.
        Refill<SingleArchiveView>(grid_choosedFu, new[] { fuIndex }, this);
    }

    void InitShow()
    {
        obj_choose.Active = true;
        grid_choosedFu.CloseViews();
        Refill<SingleFuView>(grid, M_ServerData.ClientServerIndexList(Game.Instance.neiCeFu), this);
    }
}
