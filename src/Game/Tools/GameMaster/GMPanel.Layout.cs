/*
 * Builds the cheat panel's controls: a card of input rows and command buttons, which starts
 * hidden, and a small GM toggle at the left edge. The constructor fills the readonly fields
 * through out parameters while it lays out the tree, then hands over to BindCommands, which gives
 * the controls their behaviour.
 */
namespace Cloudpeak.Tools;

public sealed partial class GMPanel
{
    /// <summary>
    /// The toggle called hide carries the GM plate, and the card's visibility follows it: on shows
    /// the card, off puts it away.
    /// </summary>
    readonly Toggle hide, toggle_battleWin;
    readonly Node content;
    readonly TextField input_itemId, input_itemCount, input_loseItemId, input_loseItemCount, input_jumpToMonth, input_buildId;
    readonly Button btn_getItem, btn_loseItem, btn_jumpToMonth, btn_unlockBuild, btn_buji, btn_addPro, btn_addXiuWei;
    readonly Button btn_studentExpFull, btn_unlockAllFarm, btn_leavBigMap, btn_testCharge, btn_save;

    public GMPanel() : base(nameof(GMPanel))
    {
        Role = Role.Passing;
        this.Fill().Add(
            NightCard(
                Row(TextField(out input_itemId, "物品编号").Grow(), TextField(out input_itemCount, "数量").Grow(), SmallButton(out btn_getItem, "获得")),
                Row(
                    TextField(out input_loseItemId, "物品编号").Grow(),
                    TextField(out input_loseItemCount, "数量").Grow(),
                    SmallButton(out btn_loseItem, "扣除")),
                Row(TextField(out input_jumpToMonth, "月份").Grow(), SmallButton(out btn_jumpToMonth, "跳转")),
                Row(TextField(out input_buildId, "建筑编号").Grow(), SmallButton(out btn_unlockBuild, "解锁")),
                Grid(3,
                    SecondaryButton(out btn_buji, "补给"),
                    SecondaryButton(out btn_addPro, "提升回能"),
                    SecondaryButton(out btn_addXiuWei, "掌门修为"),
                    SecondaryButton(out btn_studentExpFull, "弟子经验"),
                    SecondaryButton(out btn_unlockAllFarm, "解锁地块"),
                    SecondaryButton(out btn_leavBigMap, "离开裂隙"),
                    SecondaryButton(out btn_testCharge, "测试充值"),
                    SecondaryButton(out btn_save, "保存"),
                    CheckBox(out toggle_battleWin, "战斗必胜")),
                Caption("按 W 键断开与服务器的连接")).As(out content).Width(980).Blocking().Hidden().Offset(0, 180),
            new Toggle(Plate("GM")).As(out hide).Anchor(Anchor.Left, Metrics.SmallGap, -340));
        // Has to come last, since the handlers attach to the fields that the tree above assigns;
        // earlier they would still be null.
        BindCommands();
    }
}
