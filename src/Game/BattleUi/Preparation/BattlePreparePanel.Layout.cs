/*
 * Builds the popup's nodes once, in the constructor, and keeps those that opening the panel fills:
 * each team's card slot and power label, the drops, the stamina cost and the start button. The
 * emblem starts at iconStartPos and slides to iconCenterPos on each opening.
 */
namespace Cloudpeak.BattleUi;

public sealed partial class BattlePreparePanel
{
    const float iconStartPos = -420, iconCenterPos = 0;

    readonly Node trans_myGrid, trans_enemyParent, trans_possibleDiaoLuo, obj_drops, obj_consume, icon;
    readonly Label txt_myZhanDouLi, txt_enemyZhanDouLi, txt_consumeNum;
    readonly Button btn_startBattle;

    public BattlePreparePanel() => Popup("整装备战",
        Team(RedPlate(Label("敌方", TextStyle.Gilt)), Value(out txt_enemyZhanDouLi), Slot(out trans_enemyParent)),
        Stack(Divider(), Icon("Icon/swords", 104).At(0, 0).As(out icon)).FillWidth().Height(48),
        Team(Plate("我方"), Value(out txt_myZhanDouLi), Slot(out trans_myGrid)),
        Column(Section("可能掉落"), ScrollRow(out trans_possibleDiaoLuo).Height(160)).Gap(8).As(out obj_drops),
        Row(
            Row(Caption("源力"), Icon("Icon/stamina", 48), Value(out txt_consumeNum)).Gap(6).As(out obj_consume),
            PrimaryButton(out btn_startBattle, "开始战斗")).Gap(36));

    /// <summary>
    /// The minimum height keeps the card open while its slot holds no fighters yet.
    /// </summary>
    static Surface Team(Node banner, Label power, Row cards) =>
        Card(Row(banner, Spacer(), Caption("总战力"), power), cards.Gap(8).MinHeight(300));
}
