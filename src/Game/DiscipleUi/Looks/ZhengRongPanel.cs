/*
 * Shows a person's face and looks above two ways to change them, each priced at one card. A button
 * calls Offer, which asks the player through Gifts and hands the bag's stack of that card to
 * Gifts.Give. Nothing is redrawn at that point: Show runs again when the ZhengRong event arrives,
 * and it also does the first drawing.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>Gives a person, who is the argument, a new face (zhengrong) with a common or an advanced (gaoji) card.</summary>
public sealed class ZhengRongPanel : PanelBase
{
    readonly PersonFace face = new();
    readonly Label txt_yanZhi;
    readonly Node trans_commonCost, trans_gaoJiCost;
    readonly Button btn_common, btn_gaoJi;

    public ZhengRongPanel() => Popup("整容",
        PortraitArch(face).Holding(Plate(Label(out txt_yanZhi, TextStyle.Gilt)).Float().Anchor(Anchor.Bottom, 0, -10)),
        Space(Metrics.SmallGap),
        Row(
            Card(Heading("整容卡"), Caption("随机改变相貌"), Slot(out trans_commonCost), SecondaryButton(out btn_common, "整容")).Grow(),
            Card(Heading("高级整容卡"), Caption("颜值至少为秀气"), Slot(out trans_gaoJiCost), PrimaryButton(out btn_gaoJi, "高级整容")).Grow()));

    PeopleData p => Arg<PeopleData>(0);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn_common, () => Offer(ItemIdType.ZhengRong, "使用整容卡随机改变角色相貌？"));
        addBtnListener(btn_gaoJi, () => Offer(ItemIdType.GaoJiZhengRong, "使用高级整容卡随机改变角色相貌（颜值至少为秀气）？"));
        RegisterEvent(TheEventType.ZhengRong, Show);
        Show();
    }

    void Show()
    {
        face.Refresh(p);
        txt_yanZhi.Text = $"颜值:{StudentTexts.Looks(p)}";
        trans_commonCost.ShowCost([(ItemIdType.ZhengRong, 1)]);
        trans_gaoJiCost.ShowCost([(ItemIdType.GaoJiZhengRong, 1)]);
    }

    /// <summary>
    /// Gifts.Offer looks for the stack only after the player has agreed, so a missing card is
    /// reported after the question and not before it.
    /// </summary>
    void Offer(int cardId, string question) => Gifts.Offer(question, DataTable.itemDic[cardId], card => Gifts.Give(p, card));
}
