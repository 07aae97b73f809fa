using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

public sealed class RecheckTests
{
    /// <summary>
    /// A look comes on the frame whose time brings the wait to a tenth of a second, however fast the frames come, though their
    /// times summed round a little short; one that is due at once comes on the first frame, and the wait then starts again.
    /// </summary>
    [Theory]
    [InlineData(30, false, new[] { 3, 6, 9 })]
    [InlineData(60, false, new[] { 6, 12, 18 })]
    [InlineData(144, false, new[] { 15, 30 })]
    [InlineData(60, true, new[] { 1, 7, 13 })]
    [InlineData(5, false, new[] { 1, 2, 3 })]
    public void ItIsDueEachTimeATenthOfASecondHasPassed(int framesPerSecond, bool dueAtOnce, int[] looks)
    {
        var recheck = dueAtOnce ? Recheck.Due : new Recheck();
        var due = Enumerable.Range(1, looks[^1]).Where(_ => recheck.IsDue(1f / framesPerSecond)).ToArray();
        Assert.Equal(looks, due);
    }

    [Fact]
    public void WaitingAgainPutsOffTheNextLook()
    {
        var recheck = Recheck.Due;
        recheck.Wait();
        Assert.False(recheck.IsDue(Recheck.Every / 2));
        Assert.True(recheck.IsDue(Recheck.Every / 2));
    }
}
