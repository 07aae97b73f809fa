namespace Cloudpeak.Playtest.Campaign;

/// <summary>Keeps a campaign's play time and what was done in it, and prints its milestones.</summary>
public sealed class Journal(TimeProvider clock, TextWriter output, bool verbose = false)
{
    readonly DateTimeOffset start = clock.GetUtcNow();
    readonly Dictionary<string, TimeSpan> milestones = [];
    readonly SortedDictionary<Deed, int> deeds = [];
    TimeSpan away, lastDeed, longestWait;
    int fights, defeats;

    /// <summary>The time with the game open.</summary>
    public TimeSpan PlayTime => clock.GetUtcNow() - start - away;

    /// <summary>The real day of the campaign, from 1.</summary>
    public int Day => (clock.GetLocalNow().Date - TimeZoneInfo.ConvertTime(start, clock.LocalTimeZone).Date).Days + 1;

    public int DeedCount { get; private set; }

    public IReadOnlyDictionary<string, TimeSpan> Milestones => milestones;

    /// <summary>The milestone reached last, or "new game" before the first.</summary>
    public string LastMilestone { get; private set; } = "new game";

    public IEnumerable<Deed> NeverDone => Enum.GetValues<Deed>().Except(deeds.Keys);

    /// <summary>The deed begun last, or null before the first.</summary>
    public Deed? LastDeed { get; private set; }

    /// <summary>The sect in one line.</summary>
    public static string Standing =>
        $"steps {string.Join('/', Team.Members.Select(p => p.trainIndex))}, power {Team.Power}, sect {Live.Save.AllZongMenData.ZongMenLevel}, "
        + $"{Live.Roster.allStudentList.Count} disciples, {Bag.Stones} stones, {Stamina.InReach} stamina";

    public void WasAway(TimeSpan time) => away += time;

    public void Begin(Deed deed)
    {
        deeds[deed] = deeds.GetValueOrDefault(deed) + 1;
        LastDeed = deed;
        DeedCount++;
        if (PlayTime - lastDeed > longestWait)
            longestWait = PlayTime - lastDeed;
    }

    public void End() => lastDeed = PlayTime;

    public void Fought(bool won)
    {
        fights++;
        defeats += won ? 0 : 1;
    }

    /// <summary>Records a milestone, the first time that it is reached.</summary>
    public void Reach(string milestone)
    {
        if (!milestones.TryAdd(milestone, PlayTime))
            return;

        LastMilestone = milestone;
        Print($"{milestone,-22}{Standing}");
    }

    /// <summary>A milestone that also sums up the stretch since the last such.</summary>
    public void CloseChapter(string milestone)
    {
        Reach(milestone);
        Print($"{"",-22}{fights} fights, {defeats} lost; at most {longestWait.TotalSeconds:0} s with nothing to do");
        (fights, defeats, longestWait) = (0, 0, TimeSpan.Zero);
    }

    public void Remark(string text)
    {
        if (verbose)
            Print($"  {text,-20}{Standing}");
    }

    public void PrintDeeds() => output.WriteLine(string.Join(", ", deeds.Select(deed => $"{deed.Key} {deed.Value}")));

    void Print(string text) => output.WriteLine($"{(int)PlayTime.TotalHours,3}:{PlayTime:mm\\:ss}  day {Day,-3} {text}");
}
