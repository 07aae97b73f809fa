/*
 * Presents the result of every fifth level, opened by BreakThrough once the piece has already been
 * changed. It compares the main and the new vice property before and after, and sets what the
 * smiths achieved beside what would have come without them. The base panel gets the makers and
 * their earlier experience through the two overrides, whose argument positions must match the call
 * in BreakThrough.
 */
namespace Cloudpeak.Items;

/// <summary>
/// A breakthrough in strengthening. Opened with the piece, the <see cref="PropertyGain"/> of its main and of its new vice
/// property, the smiths' experience before the work, and the smiths.
/// </summary>
public sealed class EquipUpgradeResPanel : CraftResultPanel
{
    readonly StudentAddAnimGroup studentAddAnimGroup;
    readonly Image img_icon;
    readonly Label txt_lvBefore, txt_lvAfter, txt_pro1Name, txt_pro1Num, txt_pro2Name, txt_pro2Num;
    readonly Node trans_mainCompareGrid, trans_viceCompareGrid;

    public EquipUpgradeResPanel() => Dialog("强化突破",
        new StudentAddAnimGroup(Icon(out img_icon, 200)).As(out studentAddAnimGroup).Margin(0, 48),
        Row(Label(out txt_lvBefore, TextStyle.Figure), Arrow(), Label(out txt_lvAfter, TextStyle.Title)),
        Stat(Label(out txt_pro1Name, TextStyle.Name), Value(out txt_pro1Num), Arrow(), Slot(out trans_mainCompareGrid)),
        Stat(Label(out txt_pro2Name, TextStyle.Name), Value(out txt_pro2Num), Arrow(), Slot(out trans_viceCompareGrid)),
        txt_youHuaLv);

    protected override List<int> ExpBefore => Arg<List<int>>(3);

    protected override List<PeopleData> Makers => Arg<List<PeopleData>>(4);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var piece = Arg<EquipmentNeiCunData>(0);
        // The main property sets the quality for the whole breakthrough, including the vice
        // property and youHuaLv.
        var quality = piece.propertyList[0].quality;
        CommonUtil.ShowItemIcon(img_icon, ItemNeiCunData.Of(piece.settingId, 1));
        // The piece has already been raised, so the level before is one less.
        txt_lvBefore.Text = $"Lv.{piece.curLevel - 1}";
        txt_lvAfter.Text = $"Lv.{piece.curLevel}";
        Show(Arg<PropertyGain>(1), txt_pro1Name, txt_pro1Num, trans_mainCompareGrid);
        Show(Arg<PropertyGain>(2), txt_pro2Name, txt_pro2Num, trans_viceCompareGrid);
        // The youHuaLv gain is worked out again from the same quality, as the arguments do not
        // carry it.
        Celebrate(studentAddAnimGroup, quality, EquipmentManager.Instance.CalcNewYouHuaLv(quality));
    }

    static Image Arrow() => Icon("Kit/arrow", 44);

    void Show(PropertyGain gain, Label name, Label before, Node slot)
    {
        name.Text = DataTable.propertyDic[(int)gain.Id].name;
        before.Text = $"{gain.Before}";
        // Both figures are totals, not gains: from 100, a step of 30 that would have been 20
        // unaided gives 120 and 130. For a vice property, Before covers earlier vice entries of
        // the same id and is 0 when there are none.
        AddSingle<StudentProAddShowView>(slot, gain.Unaided, gain.After);
    }
}
