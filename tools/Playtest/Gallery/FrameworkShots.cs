/*
 * Stages single panels and small views over a sample HUD, so each can be pictured with made-up
 * arguments. Each shot hands an action to OverLandscape, which loads the data tables, shows the
 * HUD and then runs that action, so nothing in it executes before both are in place. A shot that
 * types or moves a slider does so inside the same action, after the panel is open. Items come from
 * Stack, which builds bare data without going through ItemManager.
 */
namespace Cloudpeak.Playtest.Gallery;

/// <summary>The hints, choosers and small views that every subsystem uses.</summary>
static class FrameworkShots
{
    const int Crystal = ItemIdType.TianJing;

    static PanelManager Panels => PanelManager.Instance;

    [Shot]
    static void CommonHintPanel(Driver game) => OverLandscape(() => Ui.Confirm("天晶不够，是否前往购买？", null));

    [Shot]
    static void OnlyOkHintPanel(Driver game) => OverLandscape(() => Ui.Alert("未能连接到网络，单机版可正常游戏，但可能部分功能受限"));

    [Shot]
    static void FloatWindowPanel(Driver game) => OverLandscape(() =>
    {
        Ui.Toast("灵石不够");
        Ui.Toast("当前正在界域裂隙，请掌门回到宗门后再强化吧");
    });

    [Shot]
    static void NoTransparentTipsPanel(Driver game) => OverLandscape(() =>
        Ui.Open<NoTransparentTipsPanel>("驻守炼器房可提高装备炼制，装备强化的优化程度，装备分解返还的材料数量", new Vector2(480, 300)));

    [Shot]
    static void ProcessingPanel(Driver game) => OverLandscape(() => Ui.Open<ProcessingPanel>());

    [Shot]
    static void BlackMaskPanel(Driver game) => OverLandscape(() => Panels.BlackMask(BlackMaskType.Close, null));

    [Shot]
    static void CloudPanel(Driver game) => OverLandscape(() => Ui.OpenOnTop<CloudPanel>());

    [Shot]
    static void RarityDesPanel(Driver game) => OverLandscape(() => Ui.Open<RarityDesPanel>());

    [Shot]
    static void ChangeNamePanel(Driver game) => OverLandscape(() =>
    {
        Ui.Open<ChangeNamePanel>(ChangeNameType.ZhangMenName);
        game.Type("云归子");
    });

    [Shot]
    static void ChooseItemSliderPanel(Driver game) => OverLandscape(() => Ui.Open<ChooseItemSliderPanel>(Stack(Crystal, 36)));

    [Shot]
    static void BuySliderPanel(Driver game) => OverLandscape(() =>
    {
        // The panel opens first because Find looks for a slider that is already on the stage;
        // setting the value before this would have nothing to act on.
        Ui.Open<BuySliderPanel>(Stack(Crystal, 10), null, Stack(ItemIdType.LingShi, 30));
        game.Find<Slider>().Value = 0.4f;
    });

    [Shot]
    static void Kit_Views(Driver game) => OverLandscape(() =>
    {
        var card = Kit.Card().Width(900);
        // Add hands back the card, so list is the card's first child and a card without children
        // would throw here. The rows below go into list, while the last effect is hung on the card
        // itself.
        var list = Panels.trans_layer2.Add(card).Children[0];
        var crystals = Stack(Crystal, 1);
        Panels.OpenSingle<SingleConsumeView>(list, Crystal, 80, ConsumeType.Item);
        Panels.OpenSingle<SingleConsumeView>(list, 40001, 10, ConsumeType.Property);
        Panels.OpenSingle<FenGeView>(list);
        Panels.OpenSingle<SingleComefromView>(list, crystals, crystals.setting, 0);
        Panels.OpenSingle<SingleTopDesView>(list, "二件套：攻击提高一成", true);
        Panels.OpenSingle<SingleTopDesView>(list, "四件套：暴击伤害提高两成", false);
        Panels.OpenSingle<SingleTongZhiView>(list, TongZhiType.Consume, "获得", ConsumeType.Item, ItemIdType.LingShi, 120);
        Panels.OpenSingle<FadeTxtAnimView>(list, "突破成功");
        Panels.OpenSingle<ChooseBtnView>(list, "在下愿往一试");
        Panels.OpenSingle<MagicSoftExplosionGreen>(card, new Vector2(0, 600));
    });

    /// <summary>
    /// Sets only the id and the count; a panel that reads another field of the item gets that
    /// field's default.
    /// </summary>
    static ItemNeiCunData Stack(int id, ulong count) => new() { settingId = id, count = count };

    /// <summary>
    /// Takes the panel as a delegate, not as an opened panel, so that arguments such as
    /// crystals.setting are also evaluated after the tables are loaded.
    /// </summary>
    static void OverLandscape(Action open)
    {
        DataTable.LoadTableData(ConstantVal.GetFileInStreamPath(DataTable.Folder));
        KitShots.Show(new SampleHud());
        open();
    }
}
