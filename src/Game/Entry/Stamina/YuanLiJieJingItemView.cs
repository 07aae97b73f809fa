namespace Cloudpeak.Entry;

/// <summary>The cell of a stamina crystal (yuanli jiejing), which a tap uses. Opened with the item.</summary>
public sealed class YuanLiJieJingItemView : WithCountItemView
{
    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, Use);
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        img_bottom.Grey = img_icon.Grey = itemData.count == 0;
    }

    public void Use()
    {
        int stamina = setting.param.ToInt32();
        if (itemData.count == 0 || !ItemManager.Instance.LoseItem(itemData.settingId, 1))
            return;

        RoleManager.Instance.AddProperty(PropertyIdType.Tili, stamina);
        Ui.Toast("已回复源力");
    }
}
