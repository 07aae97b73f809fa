namespace Cloudpeak.DiscipleUi;

/// <summary>A breakthrough pill (dan) that tells what it is for, or that the bag lacks it.</summary>
public sealed class TrainDanItemView : WithCountItemView
{
    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () =>
        {
            if (ItemManager.Instance.CheckIfHaveItemBySettingId(itemData.settingId))
                Ui.Confirm($"服用{setting.name}以增加5%突破成功率", null);
            else
                Ui.Toast($"缺少{setting.name}");
        });
    }
}
