/*
 * Draws one recipe card for the furnace panel. A tap does not mark the card here: it hands the
 * recipe's setting id to the panel, and the mark changes only through OnChoosed.
 */
namespace Cloudpeak.Items;

/// <summary>The recipe (picture) of a gem, with what it takes. Opened with an item of it and the <see cref="LianDanBuildingPanel"/>.</summary>
public sealed class GemPictureView : ItemView
{
    readonly Surface card;
    readonly Button btn_choose;
    readonly Label txt_name, txt_des;
    readonly Node grid_mat;

    public GemPictureView() : base(128) => this.FillWidth().Add(Button(out btn_choose, RowCard(
        btn,
        Lines(Label(out txt_name, TextStyle.Name), Label(out txt_des, TextStyle.Small)),
        Slot(out grid_mat)).As(out card)).With(row => row.PressedScale = 0.98f).FillWidth());

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_name.Text = setting.name;
        txt_des.Text = setting.des;
        OnChoosed(false);
        RefreshConsumeShow();
        addBtnListener(btn_choose, () => Arg<LianDanBuildingPanel>(1).ShowChoosedGem(itemData.settingId));
        // Starting a gem can change what the costs are measured against, so they are drawn again.
        RegisterEvent(TheEventType.StartMakeGem, RefreshConsumeShow);
    }

    public void OnChoosed(bool chosen) => card.ShowChosen(chosen);

    /// <summary>
    /// The recipe item's param is the key of the gem's row, whose consume text splits into id and
    /// count pairs.
    /// </summary>
    void RefreshConsumeShow() => grid_mat.ShowCost(DataTable.gemDic[setting.param.ToInt32()].consume.SplitPairs());
}
