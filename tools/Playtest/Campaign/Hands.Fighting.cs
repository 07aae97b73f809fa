namespace Cloudpeak.Playtest.Campaign;

// Fighting as an attentive player does, and not running at the same wall again and again.
sealed partial class Hands
{
    /// <summary>Short enough for every hit of a skill to fall in a frame of its own.</summary>
    const float FightFrame = 0.1f;
    const float ReactionSeconds = 0.5f;

    /// <summary>A lost fight is tried again with this much more combat power, or else after a while.</summary>
    const double RematchPower = 1.04;
    static readonly TimeSpan rematchWait = TimeSpan.FromMinutes(15);

    readonly Dictionary<string, (long Power, TimeSpan When)> defeats = [];

    static BattleManager Battle => BattleManager.Instance;

    public bool Dares(string foe) =>
        !defeats.TryGetValue(foe, out var last) || Team.Power >= last.Power * RematchPower || journal.PlayTime - last.When > rematchWait;

    /// <summary>Starts the fight that is being prepared, if it has not begun, plays it and leaves its end screen.</summary>
    public bool Fight(string foe)
    {
        if (Top<BattlePreparePanel>() is not null)
        {
            Spend(SecondsALine);
            Attend();
            Press(Top<BattlePreparePanel>(), "btn_startBattle");
        }

        var (began, screen) = (journal.PlayTime, Top<BattlePanel>() ?? throw Stuck($"The fight against {foe} has not begun"));
        WaitFor(() => Battle.IsOver || PlayMoment(screen), FightFrame);
        bool won = Battle.winner?.Is(Battle.Left.Current) == true;
        double health = Battle.Left.Team.Sum(p => (double)p.HitPoints) / Battle.Left.Team.Sum(p => (double)p.MaxHitPoints);
        journal.Fought(won);
        journal.Remark($"{foe} {(won ? $"{health:0%}" : "LOST")} {(journal.PlayTime - began).TotalSeconds:0}s");
        if (!won)
            defeats[foe] = (Team.Power, journal.PlayTime);

        Spend(SecondsALine);
        WaitFor(() => TryPress(screen, "btn_leaveGame") && !screen.IsOpen);
        game.Step();
        return won;
    }

    bool FightIfBegun()
    {
        if (Top<BattlePanel>() is null)
            return false;

        Fight($"{Battle.curBattleType}");
        return true;
    }

    /// <summary>Gives an order and watches what comes of it. Says whether the fight is over.</summary>
    bool PlayMoment(BattlePanel screen)
    {
        if (!Battle.logicPause)
            Tactics.GiveOrder(screen);
        game.Wait(ReactionSeconds - FightFrame, FightFrame);
        return Battle.IsOver;
    }
}
