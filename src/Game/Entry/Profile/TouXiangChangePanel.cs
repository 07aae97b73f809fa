namespace Cloudpeak.Entry;

/// <summary>An avatar (touxiang), or the frame (kuang) around it.</summary>
public enum TouXiangType
{
    None,
    TouXiang,
    TouXiangKuang,
}

/// <summary>Lets the leader choose among the avatars and frames that are in the bag.</summary>
public sealed class TouXiangChangePanel : PanelBase
{
    readonly TabButton btn_touXiangTag, btn_touXiangKuangTag;
    readonly Node grid;

    TouXiangType touXiangType;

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
        addBtnListener(btn_touXiangTag, () => Show(TouXiangType.TouXiang, ItemType.TouXiang));
        addBtnListener(btn_touXiangKuangTag, () => Show(TouXiangType.TouXiangKuang, ItemType.TouXiangKuang));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        btn_touXiangTag.Click();
    }

    public void OnChoosedTouXiang(ItemSetting setting)
    {
        if (touXiangType == TouXiangType.TouXiang)
            RoleManager.Instance.ChangeTouXiang(setting);
        else
            RoleManager.Instance.ChangeTouXiangKuang(setting);
    }

    void Show(TouXiangType type, ItemType itemType)
    {
        touXiangType = type;
        grid.CloseViews();
        // Pending: for each item row of itemType, AddSingle<SingleTouXiangView>(grid, type, a record of the row, this)
    }
}
