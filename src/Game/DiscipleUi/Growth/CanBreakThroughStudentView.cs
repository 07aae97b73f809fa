namespace Cloudpeak.DiscipleUi;

/// <summary>The card of a disciple who could break through, with a folded place for the cost.</summary>
public sealed class CanBreakThroughStudentView : SingleStudentView
{
    readonly Node trans_breakThroughParent, trans_consumeGrid;
    readonly Button btn_openBreakThroughParent, btn_confirmBreakThrough;

    public CanBreakThroughStudentView() => card.Add(
        SmallButton(out btn_openBreakThroughParent, "突破", Glaze.Amber),
        Column(ColumnSlot(out trans_consumeGrid), SmallButton(out btn_confirmBreakThrough, "确定"))
            .As(out trans_breakThroughParent));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        trans_breakThroughParent.Active = false;
    }

    public override void Clear()
    {
        base.Clear();
        trans_consumeGrid.CloseViews();
    }
}
