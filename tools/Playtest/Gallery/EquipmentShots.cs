/*
 * Brings up the panels for making, wearing, improving and dissolving equipment and for combining
 * gems. Most shots enter the sample game, whose forge and pieces they look up, while a few need
 * only a new game. Longer states are reached in a chain: choosing a design leads to forging, and
 * forging to the finished piece, so each shot relies on where the one before it stops.
 */
using Cloudpeak.Playtest.Samples;
using RoleData;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>Forging, wearing and improving equipment, and gems.</summary>
static class EquipmentShots
{
    /// <summary>
    /// Read from the live game at each use, so a game with at least one LianQi farm must be entered
    /// first.
    /// </summary>
    static SingleDanFarmData Forge => ZongMenManager.Instance.FindTypeFarmList(DanFarmType.LianQi)[0];

    /// <summary>
    /// The first piece of equipment in the inventory, whichever that is, so it can change once that
    /// piece is used up.
    /// </summary>
    static ItemNeiCunData Spare => ItemManager.Instance.FindItemListByType(ItemType.Equip)[0];

    [Shot]
    static void NewEquipPreparePanel(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(Forge);
        game.Tap("btn_makeEquipTag");
        // Chooses the fifth design. EquipMakePanel reads the same index to learn its cost, so the
        // two must change together.
        game.Tap(game.FindAll<EquipPictureView>()[4].btn);
    }

    /// <summary>The forging lesson's finger on the forge's tab of designs, beside the tabs' captions.</summary>
    [Shot]
    static void EquipMakeBuildingPanel_Guided(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(Forge);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.Find<Button>("btn_makeEquipTag"));
        game.Step();
    }

    /// <summary>The forging lesson's finger on 开始炼制, under the design's costs.</summary>
    [Shot]
    static void NewEquipPreparePanel_Guided(Driver game)
    {
        NewEquipPreparePanel(game);
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.Find<Button>("btn_startMake"));
        game.Step();
    }

    /// <summary>The toast of what a forging lacks, over the forge's list of designs and the chosen design's card.</summary>
    [Shot]
    static void EquipMakeBuildingPanel_Toasted(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(Forge);
        game.Tap("btn_makeEquipTag");
        game.Wait(1);
        ChooseLacking(game);
        game.Tap("btn_startMake");
        game.Wait(Shots.SettleSeconds);
    }

    /// <summary>
    /// Looks for the first design that the inventory cannot pay for, so the toast does not hang on
    /// one fixed design; it fails if every design can be paid for.
    /// </summary>
    static void ChooseLacking(Driver game) =>
        game.Tap(game.FindAll<EquipPictureView>().First(view => !ItemManager.Instance.CanPay(view.Design.makeCost.SplitPairs())).btn);

    [Shot]
    static void EquipMakePanel(Driver game)
    {
        NewEquipPreparePanel(game);
        // Gives the whole listed cost on top of what is already held, so that the start cannot be
        // refused for want of materials.
        var design = game.FindAll<EquipPictureView>()[4].Design;
        foreach (var (id, count) in design.makeCost.SplitPairs())
            SampleGame.Give(id, count);
        game.Tap("btn_startMake");
        game.PassDays(15);
        game.Wait(1.2f);
    }

    [Shot]
    static void EquipMakeFinishPanel(Driver game)
    {
        EquipMakePanel(game);
        // Adds fifteen days to the fifteen that the forging shot has passed, thirty in all.
        game.PassDays(15);
        game.Wait(0.5f);
    }

    [Shot]
    static void EquipPanel(Driver game)
    {
        game.EnterSampleGame();
        game.OpenDetails(Live.Leader);
        game.Tap("装备");
    }

    [Shot]
    static void EquipChangePanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<EquipChangePanel>(Live.Leader, 0);
        game.Tap(game.FindAll<EquipItemView>()[1].btn);
    }

    [Shot]
    static void EquipIntensePanel(Driver game)
    {
        // Opens the handling panel on the first piece the leader wears; the refining and gem shots
        // go on from here.
        game.EnterSampleGame();
        Ui.Open<EquipHandlePanel>(Live.Leader.curEquipItemList[0]);
    }

    [Shot]
    static void EquipHandlePanel(Driver game)
    {
        game.EnterNewGame();
        // GivePiece returns the piece it gives, so the panel can open on it although a new game is
        // entered here.
        Ui.Open<EquipHandlePanel>(SampleGame.GivePiece(21101));
    }

    [Shot]
    static void EquipJingLianPanel(Driver game)
    {
        EquipIntensePanel(game);
        game.Tap("精炼");
    }

    [Shot]
    static void EquipAddGemPanel(Driver game)
    {
        EquipIntensePanel(game);
        game.Tap("btn_gem");
        game.Tap(game.FindAll<GemKnapsackItemView>()[3].btn);
    }

    [Shot]
    static void EquipUpgradeResPanel(Driver game)
    {
        game.EnterSampleGame();
        Live.Save.AllAchievementData.PassedMaxLevel = "0-6";
        // The piece is made first, orange and at level 4, and handed straight to the improvement,
        // whose result the wait then lets appear.
        EquipmentManager.Instance.OnIntenseEquip(SampleGame.GivePiece(22112, Quality.Orange, level: 4), Forge);
        game.Wait(2.2f);
    }

    [Shot]
    static void EquipDissolvePanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<EquipDissolvePanel>(Forge, Spare);
    }

    [Shot]
    static void EquipDissolvePanel_Result(Driver game)
    {
        EquipDissolvePanel(game);
        game.Tap("btn_dissolve");
        // Confirms the question that the first tap raises; the result comes only after it.
        game.Tap("确定");
        game.Wait(1);
    }

    [Shot]
    static void GemCompositePanel(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(ZongMenManager.Instance.FindTypeFarmList(DanFarmType.BaguaLu)[0]);
        game.Tap("btn_gemPage");
        game.Tap("btn_compositeTag");
        // The gem is tapped before the material views are looked up, since the lookup sees only
        // what is there at that moment.
        game.Tap(game.FindAll<GemItemView>()[3].btn);
        game.Tap(game.FindAll<GemCompositeMatItemView>()[0].btn);
    }

    [Shot]
    static void GemCompositeResPanel(Driver game)
    {
        GemCompositePanel(game);
        game.Tap("btn_composite");
        game.Wait(1.8f);
    }

    [Shot]
    static void EquipChoosePanel(Driver game)
    {
        game.EnterNewGame();
        // Puts the panel straight into the second layer, without going through Ui.Open.
        PanelManager.Instance.trans_layer2.Add(new EquipChoosePanel());
    }

    [Shot]
    static void EquipFixPanel(Driver game)
    {
        game.EnterNewGame();
        Ui.Open<EquipFixPanel>();
    }

    [Shot]
    static void TiliRevivePanel(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_addTi");
    }
}
