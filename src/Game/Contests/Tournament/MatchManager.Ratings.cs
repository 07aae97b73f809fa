namespace Cloudpeak.Contests;

// Ratings, and the rank levels and stars that follow from them.
public sealed partial class MatchManager
{
    public const int BaseRating = 800, TopRankLevel = 12, MostStars = 5;

    const int PointsALevel = 183, PointsAStar = 36, SectLevelsABand = 10, RankLevelsABand = 3;
    const float PointsAtStake = 32, TenfoldOddsGap = 400;

    public (int Level, int Star) RankLevelByScore(int score)
    {
        int above = Math.Max(score, BaseRating) - BaseRating;
        int levelsAbove = Math.Min(above / PointsALevel, TopRankLevel - 1);
        return (1 + levelsAbove, Math.Min(1 + (above - levelsAbove * PointsALevel) / PointsAStar, MostStars));
    }

    /// <summary>From this rank level on, wins no longer raise the player's rating.</summary>
    public int PlayerMaxRankLevel() => OwnSect.ZongMenLevel / SectLevelsABand * RankLevelsABand;

    public int PlayerRankLevelNeedZongMenLevel(int level) => (level - 1) / RankLevelsABand * SectLevelsABand + SectLevelsABand;

    /// <summary>Moves the ratings after a match of the player's tournament, in which the player is always on the left.</summary>
    /// <returns>The points that the match was worth, even if the player's cap kept them from moving.</returns>
    public int MatchScoreChange(SingleOtherZongMenData pA, SingleOtherZongMenData pB, bool leftWin)
    {
        float rightOdds = 1 - Odds(pA.TheR, pB.TheR);
        int change = (int)(PointsAtStake * (leftWin ? rightOdds : 1 - rightOdds));
        bool capped = leftWin && pA.IsPlayerZongMen && pA.CurRankLevel >= PlayerMaxRankLevel();
        var (winner, loser) = leftWin ? (pA, pB) : (pB, pA);
        Transfer(capped ? 0 : change, loser, winner);
        return change;
    }

    /// <summary>Decides a match between two rivals by their combat power, and gives the winner.</summary>
    public SingleOtherZongMenData MimicSingleGroupPiPeiMatch(SingleOtherZongMenData pA, SingleOtherZongMenData pB)
    {
        float leftOdds = Odds(pA.TotalZhanDouLi, pB.TotalZhanDouLi);
        var (winner, loser, surprise) = leftOdds * 100 > RandomManager.Next(0, 100) ? (pA, pB, 1 - leftOdds) : (pB, pA, leftOdds);
        Transfer((int)(PointsAtStake * surprise), loser, winner);
        return winner;
    }

    /// <summary>The chance of beating the other, from 0 to 1.</summary>
    static float Odds(int own, int other) => 1 / (1 + MathF.Pow(10, (other - own) / TenfoldOddsGap));

    void Transfer(int points, SingleOtherZongMenData from, SingleOtherZongMenData to)
    {
        from.TheR -= points;
        to.TheR += points;
        (from.CurRankLevel, from.CurStar) = RankLevelByScore(from.TheR);
        (to.CurRankLevel, to.CurStar) = RankLevelByScore(to.TheR);
    }
}
