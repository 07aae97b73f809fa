/*
 * Claims what earlier matches have earned, then enters at most one match per turn. Entry needs a
 * leader far enough along, a full team, wins and entries left for the day, and rivals that hands
 * dares to face. Compete goes through the panels from the mountain to the match and back.
 */
using Cloudpeak.Contests;

namespace Cloudpeak.Playtest.Campaign;

/// <summary>Plays the sect tournament until the day's three chests are won or its entries are used up.</summary>
sealed class Tournament(Hands hands) : IStrategy
{
    const int FirstStep = 20;
    const string Rivals = "tournament";

    static MatchManager Matches => MatchManager.Instance;

    static MatchData Today => Live.Save.MatchData;

    public void Play()
    {
        if (Live.Leader.trainIndex < FirstStep || TeamManager.Instance.FindMyTeam1PNum() <= Team.Companions)
            return;

        if (!Today.GetJieSuanAward)
            hands.Do(Deed.Claim, Matches.GetJieSuanAward);

        // IndexOf finds the first chest ready, so one is claimed per turn.
        if (Today.TodayWinAwardGetStatusList.IndexOf((int)AccomplishStatus.Accomplished) is >= 0 and var chest)
            hands.Do(Deed.Claim, () => Matches.OnGetDailiWinMatchAward(chest));

        if (Today.TodayWinNum < ConstantVal.maxMatchWinNumPerDay && Today.TodayParticipateMatchNum < Matches.EntriesToday && hands.Dares(Rivals))
            hands.Do(Deed.Tournament, Compete);
    }

    void Compete()
    {
        hands.GoTo(SceneType.Mountain);
        hands.Press(Hands.Top<MainPanel>(), "btn_dabi");
        hands.Press(Hands.Top<MatchPanel>(), "btn_startPiPei");
        hands.WaitFor(() => hands.TryPress(Hands.Top<MatchPanel>(), "btn_ready"));
        // The condition also plays: it fights whenever a battle is being prepared, so one entry
        // can hold several fights, and it ends only when the back button takes a press.
        hands.WaitFor(() =>
        {
            if (Hands.Top<BattlePreparePanel>() is not null)
                hands.Fight(Rivals);
            return hands.TryPress(Hands.Top<MatchPreparePanel>(), "btn_back");
        });
    }
}
