/*
 * Presents a finished piece with its name, its main property, an optional second property and its
 * optimisation rate. The texts and cells are filled on each opening from the arguments. Closing is
 * left to the base class, which reads ExpBefore and Makers to show the experience gained.
 */
namespace Cloudpeak.Items;

/// <summary>A newly forged piece. Opened with its item, its quality, the makers' experience before the work, and the makers.</summary>
public sealed class EquipMakeFinishPanel : CraftResultPanel
{
    readonly StudentAddAnimGroup animGroup;
    readonly Node trans_grid, trans_mainProCompareGrid, trans_vicePro, trans_viceProCompareGrid;
    readonly Label txt_name, txt_mainProName, txt_viceProName;
    readonly Button btn_goToEquip;

    public EquipMakeFinishPanel() => Dialog("炼器完成",
        new StudentAddAnimGroup(Holder(out trans_grid, 200, 200)).As(out animGroup).Margin(0, 60),
        Heading(out txt_name),
        Stat(Label(out txt_mainProName, TextStyle.Name), Slot(out trans_mainProCompareGrid)),
        Stat(Label(out txt_viceProName, TextStyle.Name), Slot(out trans_viceProCompareGrid)).As(out trans_vicePro),
        txt_youHuaLv,
        PrimaryButton(out btn_goToEquip, "收下"));

    /// <summary>
    /// This and Makers are read by position, so whoever opens the panel must pass the arguments in
    /// the order item, quality, experience, makers.
    /// </summary>
    protected override List<int> ExpBefore => Arg<List<int>>(2);

    protected override List<PeopleData> Makers => Arg<List<PeopleData>>(3);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (item, quality) = (Arg<ItemNeiCunData>(0), Arg<Quality>(1));
        var piece = EquipmentManager.PieceOf(item);
        addBtnListener(btn_goToEquip, Close);
        trans_grid.ShowCell(item, 200);
        txt_name.Text = piece.setting.name;
        // The main property is entry 0 of the list, so a piece needs at least one property to be
        // shown here.
        Compare(piece.propertyList[0], txt_mainProName, trans_mainProCompareGrid);
        // A piece with a single property has no entry 1, so its second row is hidden and not
        // filled.
        trans_vicePro.Active = piece.propertyList.Count > 1;
        if (trans_vicePro.Active)
            Compare(piece.propertyList[1], txt_viceProName, trans_viceProCompareGrid);
        // The rate is measured against BestYouHua: a youHuaLv of 40 out of 80 shows 50.0% and
        // takes the colour of rarity 3, from 50 / 20 rounded up.
        Celebrate(animGroup, quality, piece.youHuaLv);

        void Compare(SinglePropertyNeiCunData property, Label name, Node slot)
        {
            name.Text = DataTable.propertyDic[(int)property.id].name;
            // BaseOf works back from the final number and the quality to the base value, and the
            // view gets both.
            AddSingle<StudentProAddShowView>(slot, ItemManager.BaseOf(quality, property.num), property.num);
        }
    }
}
