/*
 * Prepares the sample sect for contests by filling the team and setting the rating.
 */
using Cloudpeak.Contests;
using Cloudpeak.Player;

namespace Cloudpeak.Playtest.Samples;

public static partial class SampleGame
{
    /// <summary>Fills the team's free places with fighters, as the tournament demands.</summary>
    public static void FillTeam()
    {
        var places = Live.Save.AllTeamData.TeamList1;
        var reserves = Live.Roster.allStudentList.Where(p => p.talent == StudentTalent.LianGong && !places.Contains(p.onlyId));
        foreach (var fighter in reserves)
        {
            // Zero marks a free place. It is looked for again for each fighter, so once none is
            // left the remaining reserves change nothing.
            if (places.IndexOf(0) is >= 0 and var free)
                places[free] = fighter.onlyId;
        }
    }

    /// <summary>
    /// Rank level and star are worked out from the rating and stored with it, so that the three
    /// agree.
    /// </summary>
    public static void SetRating(int rating)
    {
        var sect = Live.Save.AllZongMenData;
        sect.TheR = rating;
        (sect.CurRankLevel, sect.CurStar) = MatchManager.Instance.RankLevelByScore(rating);
    }
}
