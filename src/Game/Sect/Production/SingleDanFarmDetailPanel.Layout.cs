/*
 * Builds the panel's controls once, in the constructor, for the other methods of the class to
 * fill, show and hide. The base constructor has run by then, so the title, picture, level, seats,
 * candidates and the upgrade and remove buttons exist and are only placed here.
 */
namespace Cloudpeak.Sect;

public sealed partial class SingleDanFarmDetailPanel
{
    readonly Image img_productIcon, img_efficientBar, img_remain;
    readonly Label txt_des, txt_efficient, txt_needForeItem, txt_remainZoneTime;
    /// <summary>
    /// trans_needMat wraps trans_remainBar, so the batch bar is visible only when both are active.
    /// ShowProductInfo does not show trans_needMat and trans_input together.
    /// </summary>
    readonly Node trans_efficientBar, trans_needMat, trans_remainBar, trans_input, trans_needForeItemGrid, trans_sonParent;
    readonly Node trans_remainZoneTime;
    readonly Button btn_stopProduct, btn_startProduct, btn_chooseProduct, btn_openChooseStudent, btn_zone;

    public SingleDanFarmDetailPanel()
    {
        Page(txt_name,
            Stack(
                img_farm,
                RedPlate(txt_curLevel).Anchor(Anchor.TopLeft, 24, -24),
                Plate(Icon("Icon/stamina", 40), Label(out txt_remainZoneTime, TextStyle.Gilt))
                    .Anchor(Anchor.TopRight, -24, -24).As(out trans_remainZoneTime)),
            Card(
                Row(
                    Caption("产出"), Icon(out img_productIcon, 72), Label(out txt_des, TextStyle.Figure).NoWrap(), Spacer(),
                    Column(
                        Label(out txt_efficient, TextStyle.Gain).NoWrap(),
                        Bar(out img_efficientBar).Width(340).As(out trans_efficientBar)).Gap(4),
                    Stack(Bar(out img_remain, BarColor.Gold).Width(420).As(out trans_remainBar))
                        .As(out trans_needMat)).MinHeight(72),
                Row(
                    Caption("每月消耗"), Slot(out trans_needForeItemGrid),
                    Label(out txt_needForeItem, TextStyle.Warning).Shrink().Grow(),
                    SmallButton(out btn_stopProduct, "停产", Glaze.Red),
                    SmallButton(out btn_startProduct, "开工")).As(out trans_input)),
            seats,
            Section(Row(Heading("可选弟子"), SignButton(out btn_openChooseStudent, Sign.Refresh, 56))),
            candidates,
            Row(btn_remove, btn_upgrade, PrimaryButton(out btn_zone, "全力生产"), PrimaryButton(out btn_chooseProduct, "炼丹")));
        // This layer hosts the product choice: OpenProductChoice fills it, and ShowStudentChoose
        // empties it to bring the candidates back.
        Add(Layer(out trans_sonParent));
    }
}
