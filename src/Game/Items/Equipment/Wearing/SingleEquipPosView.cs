namespace Cloudpeak.Items;

/// <summary>One slot (pos) of the equipment tab, which opens the choice of a piece for it. Opened with the person.</summary>
public sealed class SingleEquipPosView : SingleViewBase
{
    readonly int posIndex;
    readonly Node trans_grid;

    public SingleEquipPosView(int posIndex)
    {
        this.posIndex = posIndex;
        btn = new Button(EmptyCell(), SignDisc(Sign.Plus, 56), Layer(out trans_grid).PassThrough()).Named(nameof(btn));
        Add(btn.WithName(out var txt_posName));
        txt_posName.Text = EquipmentManager.PosTxt(posIndex);
    }

    public Button btn { get; }

    public EquipItemView? itemView { get; private set; }

    PeopleData p => Arg<PeopleData>(0);

    public override void OnOpenIng()
    {
        addBtnListener(btn, () => Ui.Open<EquipChangePanel>(p, posIndex));
        RefreshShow();
    }

    public void RefreshShow()
    {
        trans_grid.CloseViews();
        itemView = p.curEquipItemList[posIndex] is { } worn ? AddSingle<EquipItemView>(trans_grid, worn) : null;
    }
}
