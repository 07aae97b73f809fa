namespace Cloudpeak.Playtest.Campaign;

/// <summary>
/// Plays a new game as a player who pays nothing: round after round of its strategies, in sittings with time away between them.
/// </summary>
public sealed class Bot
{
    const float IdleSeconds = 10;

    /// <summary>So much play without a new level or realm step counts as stuck.</summary>
    static readonly TimeSpan patience = TimeSpan.FromHours(3);

    readonly Journal journal;
    readonly Hands hands;
    readonly Sittings sittings;
    readonly IStrategy[] strategies;
    (string Level, string Rift, int Step) progress;
    TimeSpan progressedAt;

    public Bot(Driver game, Journal journal)
    {
        this.journal = journal;
        hands = new Hands(game, journal);
        sittings = new Sittings(hands);
        // Those that come first have the first pick of the spirit stones and of the stamina.
        strategies =
        [
            new Errands(hands), new Rewards(hands), new Shopping(hands), new Recruiting(hands), new Building(hands),
            new Staffing(hands), new Alchemy(hands), new Cultivation(hands), new Forging(hands), new Gems(hands), new Skills(hands),
            new Story(hands), new Rifts(hands), new MapEvents(hands), new Trials(hands), new SecretRealms(hands),
            new Exploration(hands), new Tournament(hands),
        ];
    }

    /// <summary>Plays until a map's story is won, and saves. Throws a <see cref="PlaytestException"/> if that cannot be done.</summary>
    public void Play(YuanSuType? element = null, int lastMap = MapIdType.LastOpen)
    {
        new Opening(hands).Play(element ?? hands.Pick(Opening.Elements));
        while (!journal.Milestones.ContainsKey(Story.MilestoneOf(lastMap)))
        {
            PlayRound();
            CheckProgress();
            sittings.BreakIfDue();
        }

        sittings.Save();
        journal.PrintDeeds();
        hands.Game.ThrowOnFault();
        if (lastMap == MapIdType.LastOpen && journal.NeverDone.Any())
            throw new PlaytestException($"The game was won without any {string.Join(", ", journal.NeverDone)}.");
    }

    void PlayRound()
    {
        int deedsBefore = journal.DeedCount;
        foreach (var strategy in strategies)
            strategy.Play();
        if (journal.DeedCount > deedsBefore)
            return;

        hands.Spend(IdleSeconds);
        hands.Tidy();
    }

    void CheckProgress()
    {
        var tasks = TaskManager.Instance;
        var now = (tasks.FindAchievement(AchievementType.PassedMaxLevel), tasks.FindAchievement(AchievementType.PassedMaxLieXiLevel),
            Live.Leader.trainIndex);
        if (now != progress)
            (progress, progressedAt) = (now, journal.PlayTime);
        else if (journal.PlayTime - progressedAt > patience)
            throw new PlaytestException($"Stuck after level {progress.Level}, at \"{Errands.MainTask?.Definition.des}\": {Journal.Standing}.");
    }
}
