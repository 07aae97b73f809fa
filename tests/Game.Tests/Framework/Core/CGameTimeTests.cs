/*
 * Checks how CGameTime turns stamps into local dates and where it gets the present time from. The
 * calendar tests compare its results with stamps worked out by DateTimeOffset. The two that ask
 * for the time must let frames pass before they look at the answer. The network test puts a
 * Website handler under the HttpClient in Host.Services, so the reply is made in the process.
 */
using System.Net;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.Tests.Framework;

public sealed class CGameTimeTests : GameTest
{
    [Fact]
    public void ADayEndsAtLocalMidnight()
    {
        long morning = CGameTime.GetTimeStamp([2026, 3, 2, 8, 0, 0]);
        long left = CGameTime.GetTo24TimeStampByTimeStamp(morning);

        // The right side is 08:00 at offset zero, so this holds only while the game's local zone
        // is UTC.
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 0, 0, 0, default).ToUnixTimeSeconds(), morning);
        // From 08:00:00 to 23:59:59 is 57,599 seconds; one second more is midnight, which already
        // belongs to the new day.
        Assert.Equal(16 * 3600 - 1, left);
        Assert.False(CGameTime.IsNewDay(morning, morning + left));
        Assert.True(CGameTime.IsNewDay(morning, morning + left + 1));
    }

    [Fact]
    public void SummerTimeIsThatOfTheStamp()
    {
        // Adds one hour from 1 April to 1 October, so 23:30 UTC on Saturday 4 July becomes 00:30
        // on Sunday: both date and weekday must shift.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2099, 1, 1), TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 4, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 10, 1));
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Summer", TimeSpan.Zero, null, null, null, [rule]));
        long stamp = new DateTimeOffset(2026, 7, 4, 23, 30, 0, default).ToUnixTimeSeconds();

        Assert.Equal(new DateTime(2026, 7, 5, 0, 30, 0), CGameTime.GetDateTimeByTimeStamp(stamp));
        Assert.Equal((int)DayOfWeek.Sunday, CGameTime.GetDayOfWeekByTimeStamp(stamp));
    }

    [Fact]
    public void WithoutAnAddressTheDeviceAnswersOnALaterFrame()
    {
        List<long> answers = [];

        CGameTime.WhenTimeIsKnown(answers.Add);
        Assert.Empty(answers);
        game.Step();

        Assert.Equal([CGameTime.GetTimeStamp()], answers);
    }

    /// <summary>
    /// The first two rows name the same instant, 100 seconds after the epoch, in two zones.
    /// Unreadable dates, error statuses and silence give -1, while a reply without the header
    /// leaves the answer null.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "Thu, 01 Jan 1970 00:01:40 GMT", 100L)]
    [InlineData(HttpStatusCode.OK, "Thu, 01 Jan 1970 08:01:40 GMT+0800", 100L)]
    [InlineData(HttpStatusCode.OK, "soon", -1L)]
    [InlineData(HttpStatusCode.OK, null, null)]
    [InlineData(HttpStatusCode.NotFound, "Thu, 01 Jan 1970 00:01:40 GMT", -1L)]
    [InlineData(null, null, -1L)]
    public void NetworkTimeIsTheDateHeader(HttpStatusCode? status, string? date, long? expected)
    {
        GameSettings.Current = new() { NetworkTimeUrl = "https://time.invalid/" };
        using var web = new HttpClient(new Website(status, date));
        Host.Services = Host.Services with { Web = web };
        long? answer = null;

        var read = Stage.Root.Run(CGameTime.GetServiceTimeSyn(now => answer = now));
        game.Until(() => !read.IsRunning);

        Assert.Equal(expected, answer);
    }

    /// <summary>Without a status it never answers.</summary>
    sealed class Website(HttpStatusCode? status, string? date) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Ends only by cancellation, which throws, so the caller has to give up by itself and
            // nothing below runs without a status.
            if (status is null)
                await Task.Delay(Timeout.Infinite, cancel).ConfigureAwait(false);

            var response = new HttpResponseMessage(status.GetValueOrDefault());
            // Skips the header's format check, which would refuse a text such as "soon".
            if (date is not null)
                response.Headers.TryAddWithoutValidation("Date", date);
            return response;
        }
    }
}
