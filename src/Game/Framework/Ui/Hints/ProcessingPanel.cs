namespace Cloudpeak.Framework;

/// <summary>A bar that fills while the player waits. Arguments: the action to run when it is full.</summary>
public sealed class ProcessingPanel : PanelBase
{
    const float Seconds = 2;

    readonly Image img_bar;

    public ProcessingPanel() => Overlay(
        NightCard(Label("请稍候……", TextStyle.Gilt), Bar(out img_bar, BarColor.Gold, 44)).Width(720).Pad(Metrics.Gap))
        .WithoutClose();

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_bar.FillAmount = 0;
        img_bar.FillTo(1, Seconds).OnComplete(() => CloseAfter(Args.ArgOrDefault<Action>(0)));
    }
}
