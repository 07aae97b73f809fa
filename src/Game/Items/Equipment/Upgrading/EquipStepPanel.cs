/*
 * Gives strengthening and refining a common layout and cycle. A subclass supplies the item, limit,
 * cost and step; the button calls TakeStep, EquipmentManager changes the piece and broadcasts
 * stepTaken, and OnChoosedEquip redraws. A refused step broadcasts nothing and leaves the display
 * alone.
 */
namespace Cloudpeak.Items;

/// <summary>A tab that shows a piece, what its next step costs, and the button that takes that step.</summary>
public abstract class EquipStepPanel : PanelBase
{
    protected readonly Button btn_step;
    protected readonly Label txt_note;

    readonly PieceSummary summary = new();
    readonly Node trans_mat, trans_maxLevel;
    readonly TheEventType stepTaken;

    protected EquipStepPanel(string action, string buttonName, TheEventType stepTaken)
    {
        // Kept because the event is registered only when the panel opens.
        this.stepTaken = stepTaken;
        Add(Column(
            summary,
            Section($"{action}消耗"),
            Stack(Slot(out trans_mat).Gap(Metrics.SectionGap), Seal("已达上限").As(out trans_maxLevel)).Grow(),
            Label(out txt_note, TextStyle.Warning),
            PrimaryButton(out btn_step, action, buttonName)).Fill());
    }

    protected abstract ItemNeiCunData choosedItem { get; }

    protected EquipmentNeiCunData Piece => EquipmentManager.PieceOf(choosedItem);

    protected abstract bool IsAtTheTop { get; }

    protected abstract List<(int Id, int Value)> Cost { get; }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RegisterEvent(stepTaken, OnChoosedEquip);
        addBtnListener(btn_step, TakeStep);
        OnChoosedEquip();
    }

    public override void OnClose()
    {
        base.OnClose();
        // Closing either tab ends the strengthening guide, even if no step was taken.
        EndGuide();
    }

    protected static void EndGuide()
    {
        TaskManager.Instance.guide_intenseEquip = false;
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    protected abstract void TakeStep();

    /// <summary>
    /// Runs on opening and after each step. An override must call this one to refresh the piece and
    /// its cost.
    /// </summary>
    protected virtual void OnChoosedEquip()
    {
        summary.Show(choosedItem);
        trans_maxLevel.Active = IsAtTheTop;
        trans_mat.ShowCost(Cost);
    }
}
