/*
 * Stages the shop's pages, the lottery and the award panels from one prepared account. Open starts
 * the sample game, buys a month card and claims an award before it shows the panel. Shots of the
 * shop and lottery go through Shop, which calls Open and then taps its way on by caption or
 * control name.
 */
namespace Cloudpeak.Playtest.Gallery;

/// <summary>Each page of the shop, the charge awards and the lottery.</summary>
static class ShopShots
{
    [Shot]
    static void ShopPanel(Driver game) => Shop(game);

    [Shot]
    static void ShopPanel_Match(Driver game) => Shop(game, "大比商店");

    [Shot]
    static void ShopPanel_Welfare(Driver game) => Shop(game, "每日福利");

    [Shot]
    static void ShopPanel_Activity(Driver game) => Shop(game, "活跃商店");

    [Shot]
    static void ShopPanel_Recharge(Driver game) => Shop(game, "充值");

    [Shot]
    static void ShopPanel_MoonCards(Driver game) => Shop(game, "月卡");

    [Shot]
    static void ShopPanel_Packs(Driver game) => Shop(game, "礼包");

    [Shot]
    static void ShopPanel_Buying(Driver game) => Shop(game, "btn_buy");

    [Shot]
    static void ChouJiangPanel(Driver game) => Shop(game, "bigtag_chouJiang");

    [Shot]
    static void ChouJiangPanel_Chances(Driver game) => Shop(game, "bigtag_chouJiang", "btn_wenHao");

    [Shot]
    static void ChouJiangPanel_Drawing(Driver game)
    {
        Shop(game, "bigtag_chouJiang", "btn_shiLian");
        // Adds to the settle time that Shots.Stage waits after the shot, so the picture comes 0.6
        // s later than on the other pages.
        game.Wait(0.6f);
    }

    [Shot]
    static void ShouChongPanel(Driver game) => Open<ShouChongPanel>(game);

    [Shot]
    static void LeiChongPanel(Driver game) => Open<LeiChongPanel>(game);

    [Shot]
    static void AddStudentRecruitNumADPanel(Driver game) => Open<AddStudentRecruitNumADPanel>(game);

    static void Shop(Driver game, params string[] taps)
    {
        Open<ShopPanel>(game);
        foreach (string tap in taps)
        {
            // Waits before each tap, so the last tap is left for Stage to settle.
            game.Wait(Shots.SettleSeconds);
            game.Tap(tap);
        }
    }

    /// <summary>Opens a panel for a player who has bought a month card and claimed the first tier for it.</summary>
    static void Open<T>(Driver game) where T : PanelBase, new()
    {
        game.EnterSampleGame();
        // The purchase below is stamped with the server's time, so that must have arrived first.
        game.Until(() => GameTimeManager.Instance.connectedToFuWuQiTime);
        var shop = ShopManager.Instance;
        shop.OnRMBBuy(shop.GoodsOf(ShopType.MoonCard)[0], GameTimeManager.Instance.curFuWuQiTime);
        shop.GetLeiChongAward(0);
        Live.Save.AllADData.AllTotalADWatchNum = 2;
        // Closes award panels until none is found, or one could cover the panel being staged.
        while (Ui.Find<GetAwardPanel>() is { } award)
            award.Close();
        Ui.Open<T>();
    }
}
