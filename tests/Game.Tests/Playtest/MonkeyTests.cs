/*
 * Lets the playtest's monkey make 3200 inputs from a new or middle start, with one middle run
 * offline; an exception from the run fails the test uncaught.
 */
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Monkeying;

namespace Cloudpeak.Tests.Playtest;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(MonkeyStart.New, false)]
    [InlineData(MonkeyStart.Middle, false)]
    [InlineData(MonkeyStart.Middle, true)]
    public void Random_input_gets_about_and_breaks_nothing(MonkeyStart start, bool offline)
    {
        var monkey = MonkeyCommand.Run(new DriverOptions { Launch = new() { Offline = offline } }, start, inputs: 3200);

        Assert.InRange(monkey.Seen.Count, 20, int.MaxValue);
    }
}
