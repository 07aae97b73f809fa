/*
 * Lets the player pick a whole number of items with a slider and sells that many on confirming.
 * Opening the panel sets the limit from the stack and starts the choice at zero. From then on each
 * slider change goes through Snap to OnChoosedNum, which keeps chooseNum, its label and the shown
 * payment in step.
 */
namespace Cloudpeak.Items;

/// <summary>Chooses how many of a stack to sell. The argument is the stack.</summary>
public sealed class SellSliderPanel : PanelBase
{
    readonly Slider slider;
    readonly Label txt_choosedNum, txt_maxNum;
    readonly Node trans_itemGrid, trans_matGrid;
    readonly Button btn_confirm;

    WithCountItemView? payment;
    int maxCount;

    public SellSliderPanel()
    {
        Dialog("出售",
            Row(Slot(out trans_itemGrid), Icon("Kit/arrow", 72), Slot(out trans_matGrid))
                .Gap(Metrics.SectionGap).Margin(top: Metrics.Gap),
            Row(Caption("数量"), Label(out txt_choosedNum, TextStyle.Figure)),
            Row(Caption("0").Named("txt_minNum"), Slider(out slider), Caption(out txt_maxNum)).Pad(Metrics.WideGap, 0),
            PrimaryButton(out btn_confirm, "确定"));
        slider.Changed += Snap;
    }

    public int chooseNum { get; private set; }

    ItemNeiCunData itemData => Arg<ItemNeiCunData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_confirm, () =>
        {
            // Zero is where the slider starts, so confirming without moving it is refused and the
            // panel stays open.
            if (!Ui.Refused(chooseNum < 1 ? "未选择数量" : null))
                CloseAfter(() => ItemManager.Instance.SellItem(itemData, (ulong)chooseNum));
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        AddSingle<ItemView>(trans_itemGrid, itemData);
        payment = AddSingle<WithCountItemView>(trans_matGrid, ItemNeiCunData.Of(ItemIdType.LingShi));
        // A count beyond the range of int is capped rather than wrapped: 3,000,000,000 becomes
        // 2,147,483,647.
        maxCount = int.CreateSaturating(itemData.count);
        txt_maxNum.Text = $"{maxCount}";
        // Must follow the setting of payment and maxCount, since it uses both. It also clears the
        // number chosen at an earlier opening.
        Snap(0);
    }

    public void OnChoosedNum(int num)
    {
        chooseNum = num;
        txt_choosedNum.Text = $"{num}";
        // ToInt64 makes the product a long, so 1,000,000 items at 5,000 show 5,000,000,000 without
        // overflow. Before the first opening payment is null and nothing is written.
        payment?.txt_count.Text = $"{num * itemData.setting.price.ToInt64()}";
    }

    void Snap(float fraction) => OnChoosedNum(slider.SnapToWhole(fraction, maxCount));
}
