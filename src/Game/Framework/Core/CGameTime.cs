using System.Globalization;

namespace Cloudpeak.Framework;

/// <summary>
/// Real time, as opposed to the game's calendar. A stamp is whole seconds since 1970 in UTC; a date is in the device's zone.
/// </summary>
public static partial class CGameTime
{
    static TimeZoneInfo Zone => Host.Clock.LocalTimeZone;

    static TimeSpan SinceEpoch => Host.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch;

    /// <summary>The device's clock, to the nearest second.</summary>
    public static long GetTimeStamp() => (long)Math.Round(SinceEpoch.TotalSeconds);

    public static long GetTimeStampMiliSecond() => (long)Math.Round(SinceEpoch.TotalMilliseconds);

    /// <summary>The stamp of a year, month, day, hour, minute and second.</summary>
    public static long GetTimeStamp(int[] time) =>
        GetTimeSqite(new DateTime(time[0], time[1], time[2], time[3], time[4], time[5]));

    /// <summary>The stamp of a date.</summary>
    public static long GetTimeSqite(DateTime date)
    {
        var offset = Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        return (date.Ticks - offset.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    }

    public static DateTime GetDateTimeByTimeStamp(long timeStamp)
    {
        // A damaged save can hold any number.
        long known = Math.Clamp(
            timeStamp, DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds());
        return ToLocal(DateTimeOffset.FromUnixTimeSeconds(known));
    }

    /// <summary>Whole seconds from a date until 23:59:59 of its day.</summary>
    public static long GetTo24TimeStamp(DateTime date) => (long)(new TimeSpan(23, 59, 59) - date.TimeOfDay).TotalSeconds;

    public static long GetTo24TimeStampByTimeStamp(long timeStamp) => GetTo24TimeStamp(GetDateTimeByTimeStamp(timeStamp));

    /// <summary>Whether a local midnight lies between a stored stamp and now: the test of every daily reset.</summary>
    public static bool IsNewDay(long stamp, long now) => GetDateTimeByTimeStamp(now).Date > GetDateTimeByTimeStamp(stamp).Date;

    /// <summary>0 for Sunday to 6 for Saturday.</summary>
    public static int GetDayOfWeekByTimeStamp(long timeStamp) => (int)GetDateTimeByTimeStamp(timeStamp).DayOfWeek;

    /// <summary>The date that a Date header names, or the earliest date when it names none.</summary>
    public static DateTime FormattingGMT(string text) =>
        ParseDateHeader(text) is { } moment ? ToLocal(moment) : DateTime.MinValue;

    static DateTimeOffset? ParseDateHeader(string text)
    {
        const string pattern = "ddd, dd MMM yyyy HH':'mm':'ss ";
        var culture = CultureInfo.InvariantCulture;
        bool hasOffset = text.Contains("+0");
        if (hasOffset || text.Contains("GMT", StringComparison.OrdinalIgnoreCase))
        {
            var (date, zone) = hasOffset ? (text.Replace("GMT", ""), "zzz") : (text, "'GMT'");
            return DateTimeOffset.TryParseExact(date, pattern + zone, culture, DateTimeStyles.AssumeUniversal, out var moment)
                ? moment
                : null;
        }

        return DateTime.TryParse(text, culture, out var local) ? DateTimeOffset.UnixEpoch.AddSeconds(GetTimeSqite(local)) : null;
    }

    static DateTime ToLocal(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, Zone).DateTime;

    /// <summary>The local date and time of a stamp, as the player reads it.</summary>
    public static string ShowDate(long timeStamp) => $"{GetDateTimeByTimeStamp(timeStamp):yyyy/M/d HH:mm:ss}";
}
