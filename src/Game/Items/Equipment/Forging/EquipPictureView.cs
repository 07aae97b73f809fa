/*
 * Draws one forgeable design as a cell that can be selected; a click goes to the preparing panel,
 * which calls OnChoose on its cells in return.
 */
namespace Cloudpeak.Items;

/// <summary>One design (picture). Opened with an item of it and the <see cref="NewEquipPreparePanel"/>.</summary>
public sealed class EquipPictureView : ItemView
{
    const float Side = 128;

    readonly Node obj_choose, obj_noMat;
    readonly Label txt_name;

    public EquipPictureView() : base(Side)
    {
        btn.WithSelection(out obj_choose).Add(Chip("缺材料", Palette.Faded).As(out obj_noMat).Float().Anchor(Anchor.Bottom, 0, 4));
        Add(btn.Size(Side).WithName(out txt_name));
    }

    public EquipmentSetting Design => DataTable.equipmentDic[itemData.settingId];

    public override void RefreshShow()
    {
        base.RefreshShow();
        txt_name.Text = Design.name;
        // Marks a design whose makeCost cannot be paid at this refresh. The cell can still be
        // chosen, and StartMakeEquip checks the cost again.
        obj_noMat.Active = !ItemManager.Instance.CanPay(Design.makeCost.SplitPairs());
        addBtnListener(btn, () => Arg<NewEquipPreparePanel>(1).OnChoosedPicture(this));
    }

    public void OnChoose(bool chosen) => obj_choose.Active = chosen;
}
