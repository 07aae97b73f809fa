/*
 * Compares the journal's play time with a randomly drawn end whenever BreakIfDue is called, and
 * starts a break once that end is reached. The break saves, restarts the game with the time away,
 * logs in and continues, then draws the end of the next sitting. Growth levels summed before the
 * restart must match those after it, or the run stops with an exception.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Ends a sitting at a random moment: saves, quits, and continues after a short break, some hours or a night.</summary>
sealed class Sittings(Hands hands)
{
    const int ShortestMinutes = 15, LongestMinutes = 60;
    const int WakingHour = 9;

    static readonly TimeSpan playADay = TimeSpan.FromMinutes(100);

    TimeSpan end = TimeSpan.FromMinutes(hands.Chance.Next(ShortestMinutes, LongestMinutes));
    TimeSpan dayBegan;

    TimeSpan PlayTime => hands.Journal.PlayTime;

    public void BreakIfDue()
    {
        if (PlayTime >= end)
            hands.Do(Deed.QuitAndContinue, TakeBreak);
    }

    public void Save() => hands.Game.Until(() => ArchiveManager.Instance.SaveArchive());

    void TakeBreak()
    {
        Save();
        string before = Journal.Standing;
        var (steps, away) = (Live.Everyone.Sum(p => p.GrowthLevel), TimeAway());
        hands.Journal.Remark($"away {away.TotalHours:0.0} h");
        hands.Game.Restart(away);
        hands.Journal.WasAway(away);
        hands.Game.Login();
        hands.Game.Tap("btn_continueGame");
        if (Live.Everyone.Sum(p => p.GrowthLevel) != steps)
            throw new PlaytestException($"The game was saved with {before}, but continues with {Journal.Standing}.");

        end = PlayTime + TimeSpan.FromMinutes(hands.Chance.Next(ShortestMinutes, LongestMinutes));
    }

    TimeSpan TimeAway()
    {
        if (PlayTime - dayBegan < playADay)
            return TimeSpan.FromMinutes(hands.Chance.Next(5, 180));

        dayBegan = PlayTime;
        // Runs to nine o'clock on the next calendar day: at 22:00 it gives 33 - 22 = 11 hours, at
        // 1:00 it gives 32.
        return TimeSpan.FromHours(24 + WakingHour) - hands.Game.Clock.GetLocalNow().TimeOfDay;
    }
}
