namespace Cloudpeak.Sect;

/// <summary>What the buildings have made by real time, to be taken as it is or doubled after an advert.</summary>
public sealed class OfflineIncomePanel : PanelBase
{
    readonly Label txt_totalTime;
    readonly Node trans_grid;
    readonly Button btn_receive, btn_adReceive;

    public OfflineIncomePanel() => Popup("离线收益",
        Stack(Rays(380), Image("Mountain/treasury").Height(230)),
        Heading(out txt_totalTime),
        Well(ScrollGrid(out trans_grid).WhenEmpty("暂无收益").Height(350)),
        Row(PrimaryButton(out btn_receive, "领取"), AdvertButton(out btn_adReceive, "双倍领取")).Gap(Metrics.SectionGap));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_receive, () => CloseAfter(() => RoleManager.Instance.ReceiveOfflineIncome(ad: false)));
        addBtnListener(btn_adReceive, () => CloseAfter(() => ADManager.Instance.WatchAD(ADType.ReceiveOfflineIncome)));

        // Income goes on coming in while the panel is open: it shows what a tap on 领取 pays now.
        RegisterEvent(TheEventType.RefreshOfflineShow, ShowIncome);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowIncome();
    }

    void ShowIncome()
    {
        var time = Live.Save.TimeData;
        Refill<WithCountItemView>(trans_grid, time.OfflineItemList.Select(NeiCunModel.LoadItemToNeiCun));

        var (hours, minutes) = Math.DivRem(time.OffLineTotalMinute, 60);
        txt_totalTime.Text = $"累计时间：{(hours > 0 ? $"{hours}时" : "")}{minutes}分";
    }
}
