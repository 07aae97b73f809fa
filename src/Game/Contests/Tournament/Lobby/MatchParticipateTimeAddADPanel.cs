/*
 * Offers more entries for today's tournaments in exchange for TianJing. Opening the panel shows
 * the packs left and the price. Buy leaves the purchase itself to MatchManager.OnADAddMatchNum,
 * and offers the way to the shop if there is too little TianJing.
 */
namespace Cloudpeak.Contests;

/// <summary>Sells a pack of further entries to today's tournaments.</summary>
public sealed class MatchParticipateTimeAddADPanel : PanelBase
{
    readonly Label txt_remain;
    readonly Node trans_consumeGrid;
    readonly Button btn;

    public MatchParticipateTimeAddADPanel() => Dialog("增加次数",
        Icon("Icon/trophy", 144),
        Label($"今日参赛次数已用完，是否增加{ConstantVal.matchTianJingBrushAddNum}次？"),
        Row(Caption("消耗"), Slot(out trans_consumeGrid)),
        PrimaryButton(out btn, "购买"),
        Caption(out txt_remain));

    static MatchManager Matches => MatchManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, Buy);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_remain.Text = $"今日剩余({Matches.PacksLeft}/{ConstantVal.maxMatchTianJingBrushNum})";
        // Buy checks the same item and amount, so the price shown and the price tested must change
        // together.
        trans_consumeGrid.ShowCost([(ItemIdType.TianJing, ConstantVal.MatchAddCountNeedTianJing)]);
    }

    void Buy()
    {
        // The daily limit comes before the balance, so a player is not sent to buy TianJing for a
        // pack that today's limit rules out.
        if (Matches.PacksLeft <= 0)
            Ui.Toast("今日增加次数已达上限");
        else if (ItemManager.Instance.CheckIfItemEnough(ItemIdType.TianJing, ConstantVal.MatchAddCountNeedTianJing))
            CloseAfter(Matches.OnADAddMatchNum);
        else
            Ui.Confirm("天晶不够，是否前往购买？", () => Ui.Open<ShopPanel>(ShopTag.ChongZhi));
    }
}
