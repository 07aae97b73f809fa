using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>Toasts and notices where a player meets them: over a building's rows, over a dialogue, over a panel's foot.</summary>
static class NoticeShots
{
    /// <summary>
    /// A disciple seated in the forge's one seat, whose row leaves the list as a notice of the world comes in; a second 坐镇
    /// then answers that the seat is taken.
    /// </summary>
    [Shot]
    static void EquipMakeBuildingPanel_Noticed(Driver game)
    {
        game.EnterSampleGame();
        var forge = SectShots.Farm(DanFarmIdType.EquipMake);
        LianDanManager.Instance.StopZuoZhen(forge.ZuoZhenStudentIdList[0]);
        LianDanManager.Instance.OnClickedFarm(forge);
        game.Wait(1);
        game.Tap("坐镇");
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "蛛巢在山下出现了，修士可前往探索一番");
        game.Wait(0.4f);
        game.Tap("坐镇");
        game.Wait(Shots.SettleSeconds);
    }

    /// <summary>
    /// A notice of the world at the mountain's foot, where a disciple sits at the door of a mine beside the gate: it keeps off
    /// her head as off a face.
    /// </summary>
    [Shot]
    static void MountainPanel_NoticedBesideSeat(Driver game)
    {
        game.EnterNewGame();
        var gate = game.Find<Button>("btn_gate");
        var site = game.Find<Node>("trans_farmParent").ToLocal(gate.WorldBounds.Center + SeatBesideGate);
        var mine = SampleGame.Build(DanFarmIdType.YueLingKuangLu, 1, site.X, site.Y);
        LianDanManager.Instance.ZuoZhen(SampleGame.AddDisciple(), mine, 0);
        game.Find<MountainPanel>().scrollViewNevigation.NevigateImmediately(gate);
        game.Wait(5);
        game.Drag("MountainPanel/scroll", -220, -40);
        MountainShots.TalkOfTheFields(game);
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "灵气团在山下出现了，修士可前往探索一番");
        game.Wait(0.5f);
    }

    /// <summary>Where the mine stands from the gate, as a player built it: up and to its right.</summary>
    static readonly Vector2 SeatBesideGate = new(350, 130);

    /// <summary>A disciple seated a moment ago, whose notice still shows as 全力生产 asks to be confirmed.</summary>
    [Shot]
    static void SingleDanFarmDetailPanel_Noticed(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(SectShots.Farm(DanFarmIdType.JinDanLu));
        game.Wait(1);
        RecordManager.Instance.AddTongZhi("宁半山正在坐镇灵田");
        game.Wait(0.5f);
        game.Tap("btn_zone");
        game.Wait(0.5f);
    }

    /// <summary>The toast of a setting that the leader's panel cannot open, under the row of settings tapped.</summary>
    [Shot]
    static void TrainPanel_Toasted(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_headIcon");
        game.Wait(1);
        game.Tap("btn_lunTan");
        game.Wait(Shots.SettleSeconds);
    }

    /// <summary>
    /// Toasts of every length but the longest, which finds no place clear on this screen, and eight payouts at once on the new
    /// mountain: the newest toasts stand over the older ones, which make way, rather than on the buildings' names or the buttons.
    /// </summary>
    [Shot]
    static void FloatWindowPanel_Flood(Driver game)
    {
        game.EnterNewGame();
        game.Wait(1);
        foreach (var text in (string[])["满", "灵石不够", "当前正在界域裂隙，请掌门回到宗门后再强化吧，强化需要在宗门中的炼器房里进行", "W", new string('W', 40)])
            Ui.Toast(text);
        for (int notice = 0; notice < 8; notice++)
            ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 1 + notice * 999_999);
        game.Wait(Shots.SettleSeconds);
    }

    /// <summary>Payouts that come while a pop-up asks for a purchase: the notices keep off the leader's name and the 灵石 figure.</summary>
    [Shot]
    static void CommonHintPanel_Noticed(Driver game)
    {
        game.EnterNewGame();
        game.Wait(1);
        Ui.Confirm("天晶不够，是否前往购买？", null);
        game.Wait(1);
        for (int notice = 0; notice < 8; notice++)
            ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 1 + notice * 999_999);
        game.Wait(Shots.SettleSeconds);
    }
}
