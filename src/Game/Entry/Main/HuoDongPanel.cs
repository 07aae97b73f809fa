/*
 * Builds a popup of three full-width rows in its constructor; each opening then decides whether
 * the first-recharge row shows and ties every row to the panel it leads to.
 */
namespace Cloudpeak.Entry;

/// <summary>The activities (huodong) on offer: the first recharge, cumulative recharges and the seven-day sign-in.</summary>
public sealed class HuoDongPanel : PanelBase
{
    readonly Button btn_shouChong, btn_leiChong, btn_qianDao;

    public HuoDongPanel() => Popup("活动",
        Button(out btn_shouChong, Entry("Icon/gift", "首充好礼", "首次充值任意金额，即可领取厚礼")).FillWidth(),
        Button(out btn_leiChong, Entry("Icon/ingot", "累计充值", "累计达到指定金额，奖励层层加码")).FillWidth(),
        Button(out btn_qianDao, Entry("Icon/calendar", "七日签到", "每日来访，连领七天开宗贺礼")).FillWidth());

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The row goes once the first-recharge award has been taken. The flag is read at each
        // opening, so an award taken since the last one counts.
        btn_shouChong.Active = !Live.Save.AllShopData.ShouChongAwardGet;
        addBtnListener(btn_shouChong, () => Ui.Open<ShouChongPanel>());
        addBtnListener(btn_leiChong, () => Ui.Open<LeiChongPanel>());
        addBtnListener(btn_qianDao, () => Ui.Open<SevenDayQianDaoPanel>());
    }

    static Node Entry(string icon, string name, string promise) =>
        RowCard(Stack(Glow(200), Icon(icon, 140)), Lines(Heading(name), Caption(promise)), SignDisc(Sign.Right));
}
