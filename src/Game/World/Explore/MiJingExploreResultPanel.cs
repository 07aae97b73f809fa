/*
 * Hands the finds to MapManager.SettleExplore, which pays them and ends the exploration. The plain
 * button and a tap outside both settle at the single amount, while the advert button pays nothing
 * by itself.
 */
namespace Cloudpeak.World;

/// <summary>Pays the finds of a recalled team, doubled after an advert. Arguments: the finds and the grid's record.</summary>
public sealed class MiJingExploreResultPanel : GetAwardPanel
{
    readonly Button btn_get, btn_adGet;
    readonly Label txt_nothing;

    public MiJingExploreResultPanel() : this(
        Caption("弟子们此行一无所获").Named(nameof(txt_nothing)),
        AdvertButton(out _, "双倍领取", name: nameof(btn_adGet)),
        PrimaryButton(out _, "领取", nameof(btn_get)))
    {
    }

    MiJingExploreResultPanel(Label nothing, Button doubled, Button plain) : base("探索收获", nothing, Row(doubled, plain))
    {
        (txt_nothing, btn_adGet, btn_get) = (nothing, doubled, plain);
        blockTime = true;
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt_nothing.Active = itemList.Count == 0;
        addBtnListener(btn_get, () => Leave(ad: false));
        // Closing the panel this way settles too, so the finds are not lost and the team does not
        // stay out.
        addBtnListener(btn_emptyClose, () => Leave(ad: false));
        addBtnListener(btn_adGet, () => ADManager.Instance.WatchAD(ADType.MiJingDouble));
        // The doubled payment waits for this event, not for the press that starts the advert.
        RegisterEvent(TheEventType.OnADMiJingDouble, ReceiveADGet);
    }

    void ReceiveADGet() => Leave(ad: true);

    void Leave(bool ad) => MapManager.Instance.SettleExplore(Arg<SingleExploreData>(1), itemList, ad);
}
