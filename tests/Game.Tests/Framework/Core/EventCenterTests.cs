/*
 * Fixes the order and the isolation that EventCenter gives its listeners. Each test registers
 * listeners that write to the calls list, broadcasts, and compares the list, whose order is the
 * order of the calls. The last test broadcasts through ItemManager instead, to show that game code
 * goes on after a listener fails.
 */
namespace Cloudpeak.Tests.Framework;

public sealed class EventCenterTests : GameTest
{
    const TheEventType Kind = TheEventType.GetItem;

    readonly List<string> calls = [];

    [Fact]
    public void ListenersRunNewestFirstAndThoseWithArgumentsBeforeThoseWithout()
    {
        EventCenter.Register(Kind, args => calls.Add($"a{args.Arg<int>(0)}"));
        EventCenter.Register(Kind, Plain);
        EventCenter.Register(Kind, Plain);
        EventCenter.Register(Kind, args => calls.Add($"b{args.Arg(1, "-")}"));

        // Only this broadcast reaches the listeners with arguments: b finds no second argument and
        // falls back to "-", and a reads 7. One Remove is enough to silence Plain, though it was
        // registered twice.
        EventCenter.Broadcast(Kind, 7);
        EventCenter.Broadcast(Kind);
        EventCenter.Remove(Kind, Plain);
        EventCenter.Broadcast(Kind);

        Assert.Equal(["b-", "a7", "plain", "plain"], calls);
    }

    [Fact]
    public void ABroadcastCallsNeitherWhatItRemovedNorWhatItAdded()
    {
        EventCenter.Register(Kind, () => calls.Add("first"));
        EventCenter.Register(Kind, Plain);
        // Registered last, so it runs first, while Plain and "first" are still to come in the same
        // broadcast.
        EventCenter.Register(Kind, () =>
        {
            EventCenter.Remove(Kind, Plain);
            EventCenter.Register(Kind, () => calls.Add("late"));
        });

        EventCenter.Broadcast(Kind);

        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersAndTheBroadcasterGoOn()
    {
        game.EnterNewGame();
        int unlockChecks = 0;
        EventCenter.Register(Kind, () => calls.Add("before"));
        // Runs ahead of "before", since it takes arguments; that "before" is still called shows
        // that the exception stops at its own listener.
        EventCenter.Register(Kind, (object?[] _) => throw new InvalidOperationException("listener broke"));
        EventCenter.Register(TheEventType.ShowUnlockFarmPosStatus, () => unlockChecks++);

        ItemManager.Instance.GetItem(ItemIdType.LingShi, 5);

        Assert.Contains(game.TakeFaults(), fault => fault.Contains("listener broke"));
        Assert.Equal(["before"], calls);
        Assert.Equal(1, unlockChecks);
    }

    void Plain() => calls.Add("plain");
}
