/*
 * Shows one sect on the matchmaking screen and reports to the MatchPanel whether it is ready.
 * OnOpenIng fills the row, hides the tick and, for a rival, plans a call of Prepare after a random
 * wait. The player's row gets that call from the panel's ready and cancel buttons instead.
 */
namespace Cloudpeak.Contests;

/// <summary>
/// A sect (zongmen) on the matchmaking screen. A rival soon declares itself ready. Arguments: the sect, the panel.
/// </summary>
public sealed class SingleMatchZongMenView : SingleViewBase
{
    const int LongestWaitHundredths = 400;

    readonly PersonFace portrait = new();
    readonly Label zongMenName, txt_rank;
    readonly Image img_gou;

    public SingleMatchZongMenView() => this.FillWidth().Add(NightCard(Row(
        Avatar(portrait, 156).Holding(Icon("Icon/tick", 72).As(out img_gou).Float().Anchor(Anchor.BottomRight, 12, -8)),
        Lines(Label(out zongMenName, TextStyle.Gilt).Shrink(), Caption(out txt_rank).Shrink()))));

    SingleOtherZongMenNeiCunData data => Arg<SingleOtherZongMenNeiCunData>(0);

    MatchPanel parentPanel => Arg<MatchPanel>(1);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        if (data.Head is { } head)
            portrait.Refresh(head);
        zongMenName.Text = data.zongMenName;
        txt_rank.Text = RankLook.Title(data.curRankLevel, data.curStar);
        img_gou.Active = false;
        this.PopIn();
        // A draw of 150 means 1.5 seconds, counted from this row's own opening, so a rival
        // revealed later can be ready sooner.
        if (!data.isPlayerZongMen)
            this.After(RandomManager.Next(0, LongestWaitHundredths) * 0.01f, () => Prepare(true));
    }

    public void Prepare(bool prepare)
    {
        // The tick and the panel's count change together here; setting the tick alone would leave
        // the count behind.
        img_gou.Active = prepare;
        parentPanel.Prepared(prepare);
    }
}
