/*
 * Starts a new game before each test and gives derived tests shorthands to add disciples, set bag
 * counts and check texts after a tap. xUnit builds a fresh instance for each test case, so the
 * constructor runs before every one.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.DiscipleUi;

/// <summary>A new game whose leader has no disciples yet.</summary>
public abstract class DiscipleUiTest : GameTest
{
    protected DiscipleUiTest() => game.EnterNewGame();

    protected static ItemManager Bag => ItemManager.Instance;

    protected static List<string> WaitingChat => [.. ChatManager.Instance.chatQueue.Select(line => line.txt)];

    protected static PeopleData Add(
        StudentTalent talent = StudentTalent.None, Rarity rarity = Rarity.Xuan, int level = 0)
    {
        var p = SampleGame.AddDisciple(talent, rarity);
        if (level > 0)
            SampleGame.RaiseTo(p, level);
        return p;
    }

    /// <summary>
    /// Empties the item's stack first, so the bag ends with count of it whatever it held before.
    /// </summary>
    protected static void Hold(int itemId, int count)
    {
        Bag.LoseItem(itemId, Bag.FindItemCount(itemId));
        if (count > 0)
            Bag.GetItem(itemId, count);
    }

    protected static int FirstItemOf(ItemType type) => DataTable._itemList.First(row => row.Type == type).Id;

    protected void TapAndSee(string button, string text)
    {
        game.Tap(button);
        Assert.Contains(game.Texts, shown => shown.Contains(text));
    }
}
