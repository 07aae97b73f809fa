/*
 * Fills the step panel with the rules for refining, with a fixed note in place of a warning.
 */
namespace Cloudpeak.Items;

/// <summary>Refines (jinglian) a piece. Opened with its item.</summary>
public sealed class EquipJingLianPanel : EquipStepPanel
{
    public EquipJingLianPanel() : base("精炼", "btn_jingLian", TheEventType.JingLianEquip)
    {
        txt_note.Style = TextStyle.Caption;
        txt_note.Text = "每精炼一阶，强化所得的属性提升两成";
    }

    protected override ItemNeiCunData choosedItem => Arg<ItemNeiCunData>(0);

    protected override bool IsAtTheTop => EquipmentManager.Instance.IfEquipMaxJingLian(Piece);

    protected override List<(int Id, int Value)> Cost => EquipmentManager.Instance.EquipJingLianCostList(Piece.setting, Piece.jingLianLv);

    /// <summary>
    /// Payment and limit are both checked inside OnJingLianEquip, so nothing may be paid here.
    /// </summary>
    protected override void TakeStep() => EquipmentManager.Instance.OnJingLianEquip(choosedItem);
}
