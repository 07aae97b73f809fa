/*
 * Shows avatars or frames in one grid, switched by two tabs. Init grants one of each default item
 * that the bag lacks, and opening the panel clicks the avatar tab to fill the grid. Show takes its
 * items from the item table by type, and passes this panel to the cells; OnChoosedTouXiang then
 * sends a choice to RoleManager according to the item's type.
 */
namespace Cloudpeak.Entry;

/// <summary>Lets the leader choose among the avatars (touxiang) and frames (kuang) that are in the bag.</summary>
public sealed class TouXiangChangePanel : PanelBase
{
    readonly TabButton btn_touXiangTag, btn_touXiangKuangTag;
    readonly Node grid;

    public TouXiangChangePanel() => Popup("更换头像",
        Tabs(Tab(out btn_touXiangTag, "头像"), Tab(out btn_touXiangKuangTag, "头像框")),
        GridSlot(out grid, columns: 3).MinHeight(560));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (int id in (int[])[ItemIdType.DefaultTouXiang, ItemIdType.DefaultTouXiangKuang])
        {
            if (!ItemManager.Instance.CheckIfHaveItemBySettingId(id))
                ItemManager.Instance.GetItem(id, 1);
        }
        addBtnListener(btn_touXiangTag, () => Show(ItemType.TouXiang));
        addBtnListener(btn_touXiangKuangTag, () => Show(ItemType.TouXiangKuang));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The click runs the listener that Init added, so the grid starts on avatars at each
        // opening.
        btn_touXiangTag.Click();
    }

    public void OnChoosedTouXiang(ItemSetting setting)
    {
        if (setting.Type == ItemType.TouXiang)
            RoleManager.Instance.ChangeTouXiang(setting);
        else
            RoleManager.Instance.ChangeTouXiangKuang(setting);
    }

    void Show(ItemType kind) => Refill<SingleTouXiangView>(grid, DataTable._itemList.Where(item => item.Type == kind), this);
}
