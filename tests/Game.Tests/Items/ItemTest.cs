namespace Cloudpeak.Tests.Items;

/// <summary>A new game with an empty bag but for a stack of no spirit stones, and with its shops filled.</summary>
public abstract class ItemTest : GameTest
{
    protected const int Stones = ItemIdType.LingShi, Crystals = ItemIdType.TianJing;

    protected ItemTest()
    {
        game.EnterNewGame();
        game.Until(() => GameTimeManager.Instance.connectedToFuWuQiTime);
        Bag.LoseItem(Stones, Count(Stones));
    }

    protected static ItemManager Bag => ItemManager.Instance;

    protected static int Count(int id) => (int)Bag.FindItemCount(id);

    /// <summary>Waits for a pop-up to finish coming in, and taps.</summary>
    protected void Tap(params string[] targets)
    {
        foreach (string target in targets)
        {
            game.Wait(0.3f);
            game.Tap(target);
        }
    }

    protected void DismissAwards()
    {
        Assert.True(game.IsOpen<GetAwardPanel>());
        game.Wait(1);
        game.TapAt(new(0, -800));
        game.Until(() => !game.IsOpen<GetAwardPanel>());
    }
}
