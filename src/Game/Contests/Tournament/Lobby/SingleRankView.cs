/*
 * Shows one sect as a row of the rating list, and serves both the list itself and the player's
 * separate row below it, which differs by its place and its visible stars.
 */
namespace Cloudpeak.Contests;

/// <summary>A sect in the tournament's list. Arguments: its record, its place, whether to show its stars.</summary>
public sealed class SingleRankView : SingleViewBase
{
    readonly Surface card;
    readonly Label txt_rank, txt_name, txt_chengHao, txt_score, txt_zhanLi;
    readonly Image img_rank;
    readonly Node trans_starShow;

    /// <summary>
    /// Badge(1) only fills the image until Init sets the badge of the sect's own rank level.
    /// </summary>
    public SingleRankView() => card = ListRow(
        Label(out txt_rank, TextStyle.Figure).NoWrap().Width(92),
        Image(out img_rank, RankLook.Badge(1)).Margin(-8, -22),
        Lines(
            Label(out txt_name, TextStyle.Name).Shrink(),
            Row(Caption(out txt_chengHao).NoWrap(), RankLook.StarRow(34).As(out trans_starShow)).Align(Anchor.Left)),
        Column(
            Row(Caption("积分"), Label(out txt_score, TextStyle.Heading).NoWrap()).Gap(8),
            Caption(out txt_zhanLi).NoWrap()).Gap(4).Width(240));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var (sect, place, showStars) = (Arg<SingleOtherZongMenData>(0), Arg<int>(1), Arg<bool>(2));
        // The player's sect is marked in the list as well, where Standings inserts it if its
        // rating is good enough.
        card.ShowChosen(sect.IsPlayerZongMen);
        // Standings gives Unplaced, which is 99, when the player is not among the sects it looked
        // at; the row then reads 99+, while place 12 reads 12.
        txt_rank.Text = place == MatchManager.Unplaced ? $"{place}+" : $"{place}";
        txt_name.Text = sect.ZongMenName;
        txt_chengHao.Text = RankLook.Title(sect.CurRankLevel, sect.CurStar);
        txt_score.Text = $"{sect.TheR}";
        txt_zhanLi.Text = $"战力{sect.TotalZhanDouLi}";

        // The player's record has no combat power, and a 0 would look like a fault.
        txt_zhanLi.Active = !sect.IsPlayerZongMen;
        img_rank.SetSprite(RankLook.Badge(sect.CurRankLevel));
        trans_starShow.Active = showStars;
        // The stars are set even when their row is hidden, so they match the sect whatever
        // showStars says.
        RankLook.ShowStars(trans_starShow, sect.CurStar);
    }
}
