/*
 * Fills the step panel with the rules for strengthening: limit, cost and story condition come from
 * EquipmentManager, and TakeStep pays before it raises the level.
 */
namespace Cloudpeak.Items;

/// <summary>Strengthens (intense) a piece. Opened with the forge and the piece's item.</summary>
public sealed class EquipIntensePanel() : EquipStepPanel("强化", "btn_intense", TheEventType.EquipIntense)
{
    protected override ItemNeiCunData choosedItem => Arg<ItemNeiCunData>(1);

    protected override bool IsAtTheTop => Rules.IfEquipMaxLevel(Piece);

    protected override List<(int Id, int Value)> Cost => Rules.StrengtheningCost(Piece);

    static EquipmentManager Rules => EquipmentManager.Instance;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        if (TaskManager.Instance.guide_intenseEquip)
            PanelManager.Instance.ShowTaskGuidePanel(btn_step);
    }

    protected override void OnChoosedEquip()
    {
        base.OnChoosedEquip();
        // Asks about the level after the present one: a piece at level 4 needs 0-5 passed to reach
        // 5.
        string need = Rules.JudgeIfEquipIntenseSatisfyLevelCondition(Piece.curLevel);
        txt_note.Text = $"需要通过主线{need}";
        txt_note.Active = need != "";
    }

    protected override void TakeStep()
    {
        // Everything is checked before Pay, because OnIntenseEquip charges nothing itself and
        // would return without a level if refused.
        if (!ItemManager.Instance.CheckCost(Cost) || Ui.Refused(Rules.WhyNotStrengthen(Piece)))
            return;

        ItemManager.Instance.Pay(Cost);
        // The forge may be null; a breakthrough then still counts but opens no result panel.
        Rules.OnIntenseEquip(choosedItem, Args.ArgOrDefault<SingleDanFarmData>(0));
        EndGuide();
    }
}
