/*
 * Drives the lottery screen. A draw button calls ChouJiangManager.OnChou, which takes the tickets,
 * grants the prizes and broadcasts the result; the panel answers that event by running ShowResult,
 * which ends by opening the award panel and calling ShowIdle.
 */
namespace Cloudpeak.Items;

/// <summary>The lottery (choujiang). A draw is over before its show begins, so leaving early loses nothing.</summary>
public sealed partial class ChouJiangPanel : PanelBase
{
    /// <summary>
    /// Both times count from the start of the show: the voice at 1.5 s, the bloom at 2.1 s.
    /// ShowResult waits for the difference, 0.6 s, so waitBloomTime must not be the smaller.
    /// </summary>
    const float voiceTime = 1.5f;
    const float waitBloomTime = 2.1f;
    const float BloomSeconds = 1;

    static ChouJiangData Counters => Live.Save.ChouJiangData;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_danChou, () => ChouJiangManager.Instance.OnChou(Counters, 1));
        addBtnListener(btn_shiLian, () => ChouJiangManager.Instance.OnChou(Counters, ChouJiangManager.BulkDraws));
        addBtnListener(btn_wenHao, ShowChances);
        addBtnListener(btn_closeGaiLvDes, () => trans_gaiLvDes.Active = false);
        RegisterEvent(TheEventType.OnChou, (object?[] e) => this.Run(ShowResult(e.Arg<ChouJiangResData>(0))));
        RegisterEvent(TheEventType.OnBuyItem, ShowPurse);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowCost(trans_danChouItemGrid, 1);
        ShowCost(trans_shiLianItemGrid, ChouJiangManager.BulkDraws);
        ShowIdle();
    }

    public override void Clear()
    {
        base.Clear();
        trans_gaiLvDes.Active = false;
    }

    /// <summary>
    /// Goes through TicketsFor, as the charge does, so ten draws show 9 tickets.
    /// </summary>
    void ShowCost(Node slot, int draws) =>
        AddSingle<NoKuangItemView>(slot, ItemNeiCunData.Of(ItemIdType.ChouJiangTicket, ChouJiangManager.TicketsFor(draws)));

    void ShowPurse()
    {
        txt_tianJingNum.Text = UIUtil.ShowBigCount(ItemManager.Instance.FindItemCount(ItemIdType.TianJing));
        txt_tianJiFuNum.Text = UIUtil.ShowBigCount(ItemManager.Instance.FindItemCount(ItemIdType.ChouJiangTicket));
        img_ticket.SetSprite(CommonUtil.ItemIconOf(DataTable.itemDic[ItemIdType.ChouJiangTicket]));
    }

    void ShowIdle()
    {
        ShowPurse();
        ShowControls(true);
        bloom.Alpha = 0;
        ske.Play("daiji", loop: true);
        // The counters rise before each draw and a token falls due when one reaches its limit:
        // with BaoDi10Num at 3, the text says 7, and the seventh draw from now is the sure one.
        txt_baoDiDes.Text = $"{ChouJiangManager.DrawsPerDiToken - Counters.BaoDi10Num}抽后必得地级以上弟子接引令\n"
            + $"{ChouJiangManager.DrawsPerTianToken - Counters.BaoDi50Num}抽后必得天级弟子接引令";
    }

    /// <summary>The controls keep their room, so that the stage does not move when they go.</summary>
    void ShowControls(bool shown) => (trans_idle.Alpha, trans_idle.IgnoresPointer) = (shown ? 1 : 0, !shown);

    void ShowChances()
    {
        // Weights are printed as they stand, so they read as percentages only while the table's
        // weights add up to 100.
        txt_gaiLvDes.Text = string.Concat(DataTable._chouJiangList.Select(row => $"{row.itemName}:{row.weight}%\n"));
        trans_gaiLvDes.Active = true;
    }

    IEnumerable<Wait> ShowResult(ChouJiangResData result)
    {
        // Also stops pointer input to the draw buttons until ShowIdle, so no second show starts
        // over this one.
        ShowControls(false);
        // The best prize decides: one Di token among ten draws plays "zi".
        ske.Play(result.resRarity switch { Rarity.Tian => "jing", Rarity.Di => "zi", _ => "lan" });
        yield return Wait.Seconds(voiceTime);
        AuditionManager.Instance.PlayVoice(AudioClipType.ChouKa);
        yield return Wait.Seconds(waitBloomTime - voiceTime);
        yield return Wait.For(bloom.FadeTo(1, BloomSeconds).Ease(Ease.InQuad));
        Ui.Open<GetAwardPanel>(result.resList);
        ShowIdle();
    }
}
