/*
 * Takes each of the gallery's shots as a case of its own, and fails with the faults that the shot
 * returned, one to a line.
 */
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

public sealed class GalleryTests
{
    public static TheoryData<string> Screens => [.. Shots.Names];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_opens_without_fault_or_overflow(string name)
    {
        var faults = Shots.Take(name, folder: null, new DriverOptions());

        Assert.True(faults is [], string.Join('\n', faults));
    }
}
