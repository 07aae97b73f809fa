namespace Cloudpeak.World;

/// <summary>The cells of a secret realm's level that hold on one kind of weekday.</summary>
public sealed record MiJingDay(string? Enemies, string? Books, string? BookNum, string? Materials, string? MaterialNum)
{
    public static MiJingDay Of(MiJingLevelSetting row, CurWeekType week) => week switch
    {
        CurWeekType.Week135 =>
            new(row.week135enemy, row.week135possibleBook, row.week135bookNum, row.week135Mat, row.week135MatNum),
        CurWeekType.Week246 =>
            new(row.week246enemy, row.week246possibleBook, row.week246bookNum, row.week246Mat, row.week246MatNum),
        _ => new(row.week7enemy, row.week7possibleBook, row.week7bookNum, row.week7Mat, row.week7MatNum),
    };
}
