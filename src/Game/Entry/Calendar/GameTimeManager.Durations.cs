namespace Cloudpeak.Entry;

public sealed partial class GameTimeManager
{
    /// <summary>A number of game days as in "1年1月1周". Days short of a week are left out.</summary>
    public static string GetYearMonthWeekByDay(int day)
    {
        var (years, daysOfYear) = Math.DivRem(day, DaysInYear);
        var (months, days) = Math.DivRem(daysOfYear, DaysInMonth);
        return (years > 0 ? $"{years}年" : "") + (months > 0 ? $"{months}月" : "") + $"{days / DaysInWeek}周";
    }

    /// <summary>Seconds as in "25:00:30".</summary>
    public static string sec_to_hms(long duration)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, duration));
        return $"{(long)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}";
    }

    /// <summary>The game days since an earlier date.</summary>
    public int GetDayNumFromTheTimeToNow(int year, int moon, int day)
    {
        var now = CurTimeData;
        int months = year < now.Year ? (now.Year - year) * MonthsInYear + now.Month - moon : Math.Max(0, now.Month - moon);
        return months * DaysInMonth + now.Day - day;
    }
}
