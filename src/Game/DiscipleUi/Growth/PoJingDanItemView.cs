/*
 * Shows an item with its name and count, and redraws when a breakthrough pill is used. A tap uses
 * the pill on the disciple chosen in the management panel, or else opens the item's description.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The pill that eases a breakthrough (pojing), or a material or price of one. Arguments: the item, the management panel.
/// </summary>
public sealed class PoJingDanItemView : ItemView
{
    readonly Label txt_name, txt_count;

    public PoJingDanItemView() : base(132) => Add(Column(
        btn, Row(Label(out txt_name, TextStyle.Small).NoWrap(), Label(out txt_count, TextStyles.Strong(30, Palette.Ink)).NoWrap())
            .Gap(Metrics.SmallGap)).Gap(2).MinWidth(168));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, Use);
        RegisterEvent(TheEventType.UsedBreakDan, RefreshShow);
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        txt_name.Text = setting.name;
        txt_count.Text = $"{itemData.count}";
        // For a cost, the item's count is the amount asked: 5 asked with 3 in stock is red, with 5
        // in stock green.
        txt_count.Color =
            ItemManager.Instance.FindItemCount(itemData.settingId) < itemData.count ? Color.Red : Color.FromBytes(0, 99, 0);
        img_bottom.Grey = img_icon.Grey = itemData.count == 0;
    }

    void Use()
    {
        // Materials, an empty stack, or no chosen disciple all fall through to the description.
        if (itemData.count > 0 && setting.Type == ItemType.PoJingDan && Arg<StudentHandlePanel>(1).curChoosedP is { } p)
            RoleManager.Instance.UseBreakDan(p, itemData);
        else
            Ui.Open<ItemTipsPanel>(itemData);
    }
}
