using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Tests.BattleUi;
using System.Numerics;

namespace Cloudpeak.Tests.Input;

/// <summary>
/// A fight against one of the rival sect's men on the land below the gate, won with nothing to loot, on the window's clock:
/// the land comes back where the player left it, a spirit cluster's marker where the plain 胜利 card's 离开 lay.
/// </summary>
public sealed class MapDrumTests : FightTest
{
    /// <summary>Where the plain card's 离开 lies.</summary>
    static readonly Vector2 Leave = new(0, -164);

    const double Frame = 1 / 60.0;

    /// <summary>The slot of the land that the spirit cluster takes.</summary>
    const int Slot = 14;

    static int SpiritCluster => DataTable._mapEventList.First(row => row.Kind == MapEventType.XiuLian).Id;

    /// <summary>
    /// A finger that drums on the card's 离开 spot all through the fight's end, pauses, leaves by 离开 and drums on at the
    /// beat it had: the spirit cluster that the land brings under it, or that comes there by itself after its second tap,
    /// not what it aimed at, opens no 奇遇 for the drum, however late in the drum the tap comes. A tap there after a pause
    /// opens it at once.
    /// </summary>
    [Theory]
    [InlineData(0.12, 6, false)]
    [InlineData(0.2, 5, false)]
    [InlineData(0.237, 4, false)]
    [InlineData(0.3, 4, false)]
    [InlineData(0.12, 8, true)]
    [InlineData(0.2, 5, true)]
    [InlineData(0.3, 5, true)]
    public void A_drum_that_leaves_a_won_fight_opens_no_encounter_that_the_land_brings_under_it(double step, int taps,
        bool comesLater)
    {
        FightBesideASpiritCluster(comesLater);
        var finger = new WindowFinger(game);
        DrumThroughTheFightsEnd(finger, step);

        finger.Wait(1);
        finger.Drum(Leave, step, 2);
        Assert.False(game.IsOpen<BattlePanel>());
        if (comesLater)
            Assert.NotNull(MapEventManager.Instance.AddMapEventAtIndex(SpiritCluster, SceneType.OutsideMap, Slot));
        finger.Drum(Leave, step, taps - 2, sinceFrame: step - Frame);
        finger.Wait(1);

        var cluster = game.Find<MapEventView>();
        Assert.True(HitTest.Top(Leave)?.IsWithin(cluster), $"{HitTest.Top(Leave)?.ScenePath} lies at 离开's spot.");
        Assert.False(game.IsOpen<MapEventPanel>(), $"The spirit cluster took a tap of the drum at {step} s.");

        finger.TapAfterAPause(Leave);
        finger.Wait(1);
        Assert.True(game.IsOpen<MapEventPanel>());
    }

    /// <summary>
    /// A new game whose land below the gate holds one of the rival's men and a spirit cluster, stood so that the cluster lies
    /// where the fight's 离开 will; the man tapped, his taunt read and his card's 战斗 tapped, the fight is on, his life at a
    /// point. A cluster that comes later is taken away again before the fight.
    /// </summary>
    void FightBesideASpiritCluster(bool comesLater)
    {
        var tasks = TaskManager.Instance;
        var guard = tasks.AddNPC(DataTable.NPCArr.First(npc => npc.Name == "云海宗门人"));
        guard.CurShowScene = (int)SceneType.OutsideMap;
        guard.LocalPos.ReplaceWith([30, 30]);
        tasks.ShowNPC(guard);
        var placed = MapEventManager.Instance.AddMapEventAtIndex(SpiritCluster, SceneType.OutsideMap, Slot);
        Assert.NotNull(placed);
        game.Tap("btn_outside");
        game.Wait(1);

        var land = game.Find<MapCanvas>();
        var figure = game.FindAll<NPCView>().Single(figure => figure.npcData.Id == NPCIDType.ShanHaiZongMenRen);
        land.LookAt(figure);
        game.Wait(1);
        game.Tap(figure);
        game.ReadDialogue();
        var marker = game.Find<MapEventView>().Find<Button>()!;
        land.Navigation.StandAt(land.Content.Position + Leave - marker.WorldBounds.Center);
        game.Wait(1);
        Assert.True(marker.WorldBounds.Contains(Leave), $"The cluster lies at {marker.WorldBounds}.");
        if (comesLater)
            MapEventManager.Instance.RemoveMapEvent(placed);
        game.Tap("btn_battle");
        game.Until(() => game.IsOpen<BattlePanel>());
        RoleManager.Instance.DeBattleProperty(PropertyIdType.Hp, -(Enemy.HitPoints - 1), Enemy);
    }

    /// <summary>
    /// Drums on 离开's spot, a step apart, until the card has come and shown a second: 离开, which came under the drum, takes
    /// none of it.
    /// </summary>
    void DrumThroughTheFightsEnd(WindowFinger finger, double step)
    {
        var end = game.Find<BattlePanel>().Find("trans_gameEnd")!;
        for (double drummed = 0; !end.ActiveInHierarchy && drummed < 30; drummed += step)
            finger.Drum(Leave, 0, 1, sinceFrame: step);
        for (double drummed = 0; drummed < 1; drummed += step)
            finger.Drum(Leave, 0, 1, sinceFrame: step);
        Assert.True(end.ActiveInHierarchy && game.IsOpen<BattlePanel>(), "The fight's card did not come, or 离开 took the drum.");
    }
}
