/*
 * Shows an item's icon, looked up in the item table by the SettingId of its record, in a frame
 * whose colour tells whether it is chosen.
 */
namespace Cloudpeak.Contests;

/// <summary>A piece of equipment on the contest chooser. Arguments: its saved record.</summary>
public sealed class SingleEquipView : SingleViewBase
{
    static readonly Color color_choose = Color.FromBytes(251, 218, 65);

    readonly Image img_frame, img_icon;

    public SingleEquipView() => Add(Cell(out img_frame, out img_icon));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_icon.SetSprite(ConstantVal.ItemIconPath + DataTable.itemDic[Arg<EquipProtoData>(0).SettingId].uiName);
        // Each opening starts with a white frame, so an earlier choice does not stay marked.
        OnChoose(false);
    }

    public void OnChoose(bool chosen) => img_frame.Color = chosen ? color_choose : Color.White;
}
