/*
 * Lets the player pick an amount with a slider and passes it to the caller's action on confirming.
 * Opening shows the item and wires the slider; from then each change runs through Snap to
 * OnChoosedNum, which stores the amount that the confirm button later reads. A subclass can add
 * rows through the protected constructor and follow the amount by overriding OnChoosedNum.
 */
namespace Cloudpeak.Framework;

/// <summary>
/// Chooses how many of an item. Arguments: the item, whose count is the most, and the action that takes the amount.
/// </summary>
public class ChooseItemSliderPanel : PanelBase
{
    readonly Slider slider;
    readonly Label txt_choosedNum, txt_minNum, txt_maxNum;
    readonly Node trans_matGrid;
    readonly Button btn_confirm;

    public ChooseItemSliderPanel() : this("选择数量")
    {
    }

    /// <summary><paramref name="details"/> go between the slider and the button.</summary>
    protected ChooseItemSliderPanel(string title, params ReadOnlySpan<Node> details) => Dialog(title,
    [
        Slot(out trans_matGrid).Margin(top: Metrics.Gap),
        Row(Caption("数量"), Label(out txt_choosedNum, TextStyle.Figure)),
        Row(Caption(out txt_minNum), Slider(out slider), Caption(out txt_maxNum)).Pad(Metrics.WideGap, 0),
        .. details,
        PrimaryButton(out btn_confirm, "确定"),
    ]);

    public int chooseNum { get; private set; }

    protected ItemNeiCunData itemData => Arg<ItemNeiCunData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Reads chooseNum when the action runs, so the last amount counts; with no action given,
        // confirming just closes.
        addBtnListener(btn_confirm, () => CloseAfter(() => Args.ArgOrDefault<Action<int>>(1)?.Invoke(chooseNum)));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        OnOpenChoosePanel(itemData);
    }

    public virtual void OnOpenChoosePanel(ItemNeiCunData item)
    {
        trans_matGrid.ShowItems([item]);

        // A count beyond the range of int becomes 2147483647 instead of wrapping to a wrong or
        // negative limit.
        int maxCount = int.CreateSaturating(item.count);
        txt_minNum.SetText("1");
        txt_maxNum.SetText($"{maxCount}");
        // The handler captures maxCount, so one left from an earlier call would go on snapping to
        // the old limit.
        slider.RemoveChangeListeners();
        slider.Changed += fraction => Snap(fraction, maxCount);
        Snap(0, maxCount);
    }

    public virtual void OnChoosedNum(int num)
    {
        chooseNum = num;
        txt_choosedNum.SetText($"{num}");
    }

    /// <summary>
    /// With a most of 10, a fraction of 0.26 rounds to 3 and moves the handle to 0.3; 0.04 rounds
    /// to 0, which leaves the handle at the start but chooses 1.
    /// </summary>
    void Snap(float fraction, int maxCount) => OnChoosedNum(Math.Max(slider.SnapToWhole(fraction, maxCount), 1));
}
