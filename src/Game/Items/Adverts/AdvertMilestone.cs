/*
 * Draws its state from ADManager's next milestone and the saved total of adverts whenever Refresh
 * is called; it does not update by itself, and the claim is left to whoever binds the button.
 */
namespace Cloudpeak.Items;

/// <summary>The next award for the total of adverts watched: the way to it, or the button that claims (lingqu) it.</summary>
public sealed class AdvertMilestone : Node
{
    /// <summary>For the owner to bind.</summary>
    internal readonly Button btn_lingQuTotalADAward;

    readonly Node trans_allADAwardGrid, trans_allADProcess;
    readonly Image img_allADProcessBar;
    readonly Label txt_allADProcess, txt_allADDes;

    public AdvertMilestone() => this.FillWidth().Add(NightCard(Row(
        Lines(
            Label("累计观看奖励", TextStyle.Gilt),
            Lines(Bar(out img_allADProcessBar, out txt_allADProcess), Caption(out txt_allADDes)).As(out trans_allADProcess)),
        Slot(out trans_allADAwardGrid),
        SmallButton(out btn_lingQuTotalADAward, "领取", Glaze.Amber)).Gap(Metrics.WideGap)));

    public void Refresh()
    {
        var adverts = ADManager.Instance;
        if (adverts.NextMilestone is not { } next)
            return;

        int watched = Live.Save.AllADData.AllTotalADWatchNum;
        trans_allADAwardGrid.ShowItems(next.award.SplitPairs(), 120);
        // A milestone's Id is also the total that it takes. With an Id of 50, 30 watched shows
        // 30/50 and 20 to go; at 50 this node hides, bar and caption together, and the claim
        // button shows.
        trans_allADProcess.Active = watched < next.Id;
        txt_allADProcess.Text = $"{watched}/{next.Id}";
        img_allADProcessBar.FillAmount = (float)(watched - (adverts.LastMilestone?.Id ?? 0)) / next.Id;
        txt_allADDes.Text = $"再观看{next.Id - watched}次广告可领取";
        btn_lingQuTotalADAward.Active = watched >= next.Id;
    }
}
