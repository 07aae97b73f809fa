/*
 * Puts each sect test into a new game, since xUnit constructs the class again for each test. Hold,
 * Worker, Begin and Work arrange the state through the managers without touching the screen, while
 * Mountain, TileOf and AssertShows look at what the player would see.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

/// <summary>A new game on the mountain, and the short ways that tests of the sect share.</summary>
public abstract class SectTest : GameTest
{
    protected const int Field = DanFarmIdType.JinDanLu;
    protected const int Stones = ItemIdType.LingShi;

    protected SectTest() => game.EnterNewGame();

    protected static LianDanManager Rules => LianDanManager.Instance;

    /// <summary>
    /// Looked up at each use rather than kept, so it follows Live.Save after a reload.
    /// </summary>
    protected static AllDanFarmData Estate => Live.Save.AllDanFarmData;

    protected MountainPanel Mountain => game.Find<MountainPanel>();

    protected static long Count(int itemId) => ItemManager.Instance.FindSpendableCount(itemId);

    protected static void Hold(int itemId, long count)
    {
        // Empties the stock before giving the new amount, so the result does not depend on what
        // the new game handed out.
        if (Count(itemId) > 0)
            ItemManager.Instance.LoseItem(itemId, Count(itemId));
        if (count > 0)
            ItemManager.Instance.GetItem(itemId, count);
    }

    protected static int Stamina => Live.Leader.propertyList.Total(PropertyIdType.Tili);

    protected static PeopleData Worker(StudentTalent talent, int skill = 0)
    {
        var p = SampleGame.AddDisciple(talent, Rarity.Fan, Quality.Green, YuanSuType.Fire, Gender.Male);
        // Overwrites the first property even for the default of 0, so the worker's skill is known.
        p.propertyList[0].num = skill;
        return p;
    }

    /// <summary>A building that has just been started.</summary>
    protected static SingleDanFarmData Begin(int kind)
    {
        // Unlocking and paying in the exact cost come before building. The new building is then
        // the last in the list.
        Rules.UnlockDanFarm(kind);
        ItemManager.Instance.GetItem(Stones, DataTable.danFarmDic[kind].buildCost.ToInt32());
        Rules.OnBuildNewDanFarm(kind, -195, -1090);
        return Estate.DanFarmList[^1];
    }

    /// <summary>Days for the buildings alone, without the rest of the calendar.</summary>
    protected static void Work(int days)
    {
        for (int day = 0; day < days; day++)
            Rules.OnProcessingDanFarm();
    }

    protected SingleFarmView TileOf(SingleDanFarmData farm) =>
        Assert.IsType<SingleFarmView>(Mountain.FindFarmViewByOnlyId(farm.OnlyId));

    protected void AssertShows(string text)
    {
        // Gives the text a moment to appear, so each call also moves the game on by 0.1 seconds.
        game.Wait(0.1f);
        Assert.True(game.Shows(text), $"\"{text}\" is not shown.");
    }
}
