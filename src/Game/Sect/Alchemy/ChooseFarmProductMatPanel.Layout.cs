/*
 * Builds the popup once, in the constructor, which fills the readonly fields through out
 * parameters. The recipe list and the brewing view share the popup, and ShowContent and
 * ShowProcess switch between them, while the count chooser is a frame of its own added to the
 * panel. Buttons get their handlers later, in Init, but the slider is wired here.
 */
namespace Cloudpeak.Sect;

public sealed partial class ChooseFarmProductMatPanel
{
    /// <summary>The most that the recipes take before they scroll; fewer leave no blank paper under them.</summary>
    const float RecipeListHeight = 760;

    readonly TabButton[] bigLevelBtnList;
    readonly Node trans_chooseProduct, trans_productViewGrid, trans_producing, trans_remainBar, trans_choose, trans_matGrid;
    readonly ScrollViewNevigation scrollViewNevigation;
    readonly Button btn_start, btn_jiaSuLianDan, btn_cancelProduct, btn_receive, btn_confirmProduct, btn_closeSlider;
    readonly Button btn_less, btn_more;
    readonly Image img_productIcon, img_remain;
    readonly Label txt_productName, txt_remain, txt_jiaSuLianDanNeedd, txt_minNum, txt_maxNum, txt_choosedNum;
    readonly Slider slider;

    public ChooseFarmProductMatPanel()
    {
        // The order of the tabs matters: Init passes a tab's index plus one as the big level, so
        // the five stand for levels 1 to 5.
        Popup("炼丹",
            Column(
                Tabs(out bigLevelBtnList, ["凡级", "黄级", "玄级", "地级", "天级"]),
                ScrollList(out trans_productViewGrid).WhenEmpty("暂无丹方").WithNavigation(out scrollViewNevigation)
                    .MaxHeight(RecipeListHeight),
                PrimaryButton(out btn_start, "炼制")).FillWidth().As(out trans_chooseProduct),
            Column(
                Stack(Rays(440), Bobbing(Icon(out img_productIcon, 220))).Height(360),
                Heading(out txt_productName),
                Bar(out img_remain, out txt_remain, BarColor.Gold).As(out trans_remainBar),
                Row(
                    SecondaryButton(out btn_cancelProduct, "取消炼制", Glaze.Red),
                    PrimaryButton(out btn_jiaSuLianDan, "立即完成").Holding(
                        Pill(Icon("Icon/stamina", 40), Label(out txt_jiaSuLianDanNeedd, TextStyle.Small))
                            .Float().Anchor(Anchor.TopRight, 20, 30)),
                    PrimaryButton(out btn_receive, "收获")).Gap(Metrics.SectionGap).Pad(top: 16))
                .Gap(Metrics.WideGap).FillWidth().As(out trans_producing));

        var chooser = new ScrollFrame("炼制数量", ScrollFrame.DialogWidth, height: null,
        [
            Stepper(out btn_less, Label(out txt_choosedNum, TextStyle.Figure).MinWidth(160), out btn_more),
            Row(Label(out txt_minNum), Slider(out slider).Grow(), Label(out txt_maxNum)),
            Section("所需材料"),
            GridSlot(out trans_matGrid, 2),
            PrimaryButton(out btn_confirmProduct, "开炉"),
        ]);
        btn_closeSlider = chooser.CloseButton.Named(nameof(btn_closeSlider));
        Add(chooser.As(out trans_choose));
        // The slider gives a share of maxCount: 0.4 of 8 is 3.2, so 3 is chosen, and ChooseCount
        // moves the knob back to 0.375. The product is made in double because maxCount can be
        // int.MaxValue, which a float would round up past the range of int.
        slider.Changed += share => ChooseCount((int)Math.Round(maxCount * (double)share));
    }
}
