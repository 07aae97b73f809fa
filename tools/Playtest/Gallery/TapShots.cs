using Cloudpeak.BattleUi;
using Cloudpeak.Framework;
using Cloudpeak.Tasks;
using Cloudpeak.World;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// What the player sees when something comes as he taps: the pop-up or panel shown, and the tap that he meant for what lay
/// there before not taken by it.
/// </summary>
static class TapShots
{
    /// <summary>Where a finger drums through a dialogue's lines.</summary>
    static readonly Vector2 Drumming = new(0, -600);

    /// <summary>The year's upkeep, which the calendar opens by itself, tapped on its 确定 a moment after it shows: it stays.</summary>
    [Shot]
    static void OnlyOkHintPanel_UnderATap(Driver game)
    {
        game.EnterNewGame();
        game.ReleaseCalendar();
        var date = Live.Save.TimeData;
        (date.Month, date.Day, date.DayProcess) = (11, 30, 99.9f);
        game.Until(game.IsOpen<OnlyOkHintPanel>);
        game.Step();
        game.TapAt(game.Find<OnlyOkHintPanel>().Find("btn_ok")!.WorldBounds.Center);
        if (!game.IsOpen<OnlyOkHintPanel>())
            throw new PlaytestException("The upkeep notice closed at a tap in the moment after it came.");
    }

    /// <summary>The first level's battle preparation, which its dialogue's last line opens, tapped on 开始战斗 in the run.</summary>
    [Shot]
    static void BattlePreparePanel_UnderARun(Driver game)
    {
        game.EnterNewGame();
        MapManager.Instance.EnterFixedMap(MapIdType.YunHaiZong);
        var level = game.FindAll<SingleLevelView>()[0];
        game.Find<MapCanvas>().LookAt(level);
        game.Tap(level.Find("btn") ?? level);
        DrumThroughDialogue(game);
        game.Until(game.IsOpen<BattlePreparePanel>);
        game.TapAt(game.Find<BattlePreparePanel>().Find("btn_startBattle")!.WorldBounds.Center);
        if (game.IsOpen<BattlePanel>())
            throw new PlaytestException("开始战斗 took a tap of the run that went on through the dialogue.");
    }

    /// <summary>The thug's task card, which his taunt's last line opens, tapped on 战斗 in the run.</summary>
    [Shot]
    static void NPCTaskPanel_UnderARun(Driver game)
    {
        game.Awaken();
        game.Tap("NPCView/btn");
        game.Wait(1);
        DrumThroughDialogue(game);
        game.TapAt(game.Find<NPCTaskPanel>().Find("btn_battle")!.WorldBounds.Center);
        if (game.IsOpen<BattlePanel>())
            throw new PlaytestException("The card's 战斗 took a tap of the run that went on through the taunt.");
    }

    /// <summary>Taps on through the open dialogue at a few taps a second, as a player who is not reading does.</summary>
    static void DrumThroughDialogue(Driver game)
    {
        for (int tap = 0; tap < 40 && game.IsOpen<DialogPanel>(); tap++)
        {
            game.TapAt(Drumming);
            game.Wait(0.25f);
        }
    }
}
