/*
 * Draws one player's place, portrait, sect and the figure for the ranking's kind. OnOpenIng fills
 * it all from the three opening arguments, showing either a number or, for DaBiLevel, a badge with
 * stars. The subclass for the player's own row differs only in being marked as chosen.
 */
namespace Cloudpeak.Online;

/// <summary>One row of a ranking. Opened with the server's row, the kind of ranking and the place.</summary>
public class SingleRoleRangeView : SingleViewBase
{
    /// <summary>
    /// The highest badge ShowGrade asks for.
    /// </summary>
    const int Grades = 12;

    protected readonly Surface card;

    readonly FramedHead head;
    readonly Label txt_range, txt_zongMenName, txt_zongMenTime, txt_uid, txt_num;
    readonly Node trans_rank;
    readonly Image img_rank;
    readonly Image[] trans_starShow;

    public SingleRoleRangeView() => this.FillWidth().Add(RowCard(
        Label(out txt_range, TextStyle.Figure).Width(88).Shrink(),
        new FramedHead().Size(112).As(out head),
        Lines(
            Row(Label(out txt_zongMenName, TextStyle.Name).NoWrap().Cut(), Label(out txt_zongMenTime, TextStyle.Small).NoWrap()).Align(Anchor.Left),
            Label(out txt_uid, TextStyle.Small).NoWrap().Cut().Align(Anchor.Left)),
        Label(out txt_num, TextStyle.Figure).Width(180).Shrink().Cut().With(num => num.LeastSize = TextStyle.Small.Size),
        Column(Icon(out img_rank, 84), Row(Stars(out trans_starShow, size: 28)).Gap(0)).Gap(0).Width(180).As(out trans_rank)).As(out card));

    /// <summary>A number of game weeks as in "2年5月3周".</summary>
    public static string AgeText(int weeks)
    {
        // For 119 weeks: 2 years leave 23 weeks, 23 / 4 gives 5 months, and 119 % 4 gives 3 weeks.
        // The last step can use the whole count because a year is a whole number of months. Under
        // a year, the year part is left out.
        var (years, weeksOfYear) = Math.DivRem(weeks, RangeManager.WeeksInYear);
        return (years >= 1 ? $"{years}年" : "") + $"{weeksOfYear / RangeManager.WeeksInMonth}月{weeks % RangeManager.WeeksInMonth}周";
    }

    public override void OnOpenIng()
    {
        // The order and types must match what RoleRangePanel passes to AddSingle; place counts
        // from one.
        var (row, kind, place) = (Arg<ZelvanerankData>(0), Arg<RoleRankType>(1), Arg<int>(2));
        // A place past the list's length is how the panel says that the player is not ranked.
        txt_range.Text = place > RoleRangePanel.Places ? "未上榜" : $"{place}";
        // Another player chose these, and may have put in anything.
        txt_zongMenName.ShowRemoteLine(row.ZongMenName, ServerText.MostInName);
        txt_zongMenTime.Text = AgeText(row.GameYear);
        txt_uid.ShowRemoteLine(row.TheGuid);
        // GameYear is a count of weeks and needs wording; the other figures are shown as they are.
        // DaBiLevel falls to the empty text, as its badge takes the number's place.
        txt_num.Text = kind switch
        {
            RoleRankType.TotalZhanLi => $"{row.TotalZhanLi}",
            RoleRankType.ZongMenBuild => $"{row.ZongMenBuild}",
            RoleRankType.GameYear => AgeText(row.GameYear),
            RoleRankType.TianJiStudent => $"{row.TianJiStudent}",
            RoleRankType.RecruitStudentNum => $"{row.RecruitStudentNum}",
            _ => "",
        };
        trans_rank.Active = kind == RoleRankType.DaBiLevel;
        txt_num.Active = !trans_rank.Active;
        ShowGrade(row.DaBiLevel);

        // The row that the player's own game makes up has no look in it.
        if (row.TheGuid == Live.Save.TheGuid)
            head.ShowLeader();
        else
            head.ShowPortrait(row);
    }

    void ShowGrade(int daBiLevel)
    {
        // Undoes the packing in MakeRankData: 34 gives grade 3 and lights the first four stars.
        // The clamp keeps the badge in range, so 7, which is grade 0, shows badge 1 with seven
        // stars wanted, and a grade above 12 shows badge 12.
        var (grade, stars) = Math.DivRem(daBiLevel, RangeManager.StarsInGrade);
        img_rank.SetSprite(RankLook.Badge(Math.Clamp(grade, 1, Grades)));
        foreach (var (index, star) in trans_starShow.Index())
            star.Active = index < stars;
    }
}

/// <summary>The player's own row, under the list.</summary>
public sealed class SingleMyRoleRangeView : SingleRoleRangeView
{
    /// <summary>
    /// The base constructor has already run and set card, so it can be marked here.
    /// </summary>
    public SingleMyRoleRangeView() => card.ShowChosen(true);
}
