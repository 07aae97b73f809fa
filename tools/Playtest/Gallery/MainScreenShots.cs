/*
 * Brings the game to the state that each shot pictures: a method enters a sample or a new game,
 * then opens a panel, raises a notice or points the guide at a button. Shots that a player reaches
 * by tapping go through Open, while the others call the panel's own entry point. Entering the game
 * comes first in each, since the buttons and managers used afterwards belong to the running game.
 */
namespace Cloudpeak.Playtest.Gallery;

/// <summary>The main screen, the leader's profile, and what floats over them.</summary>
static class MainScreenShots
{
    [Shot]
    static void MainPanel(Driver game) => game.EnterSampleGame();

    [Shot]
    static void TopPanel(Driver game)
    {
        game.EnterNewGame();
        RoleManager.Instance.DeProperty(PropertyIdType.Tili, -3);
        // The wait follows the change to the property, so the shot is taken with the game already
        // run on from it.
        game.Wait(2);
    }

    [Shot]
    static void TongZhiPanel(Driver game)
    {
        game.EnterSampleGame();
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "灵田Lv1建造成功！");
        PanelManager.Instance.AddTongZhi(TongZhiType.Consume, "", ConsumeType.Item, ItemIdType.LingShi, 1200);
    }

    /// <summary>Two encounters announced on the new mountain, where little is clear: the notices keep above the bar.</summary>
    [Shot]
    static void TongZhiPanel_Encounters(Driver game)
    {
        game.EnterNewGame();
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "妖王在吉狸国出现了，修士可前往探索一番");
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "灵气团在山下出现了，修士可前往探索一番");
        // The game takes a step before the check, so that the notices just added can be found and
        // have their places.
        game.Step();
        // Heights grow upwards, so the floor is the screen's bottom edge plus the height to keep
        // clear. With an edge at 0 and a height of 200, a notice whose bottom is at 180 fails the
        // shot and one at exactly 200 passes.
        float floor = Stage.Bounds.Bottom + Placement.Floor(Stage.Bounds);
        if (game.FindAll<SingleTongZhiView>().FirstOrDefault(notice => notice.WorldBounds.Bottom < floor) is { } over)
            throw new PlaytestException($"The notice {over.ScenePath} at {over.WorldBounds} stands below the floor over the bar at {floor}.");
    }

    [Shot]
    static void HuoDongPanel(Driver game) => Open(game, "btn_huoDong");

    [Shot]
    static void TrainPanel(Driver game) => Open(game, "btn_headIcon");

    [Shot]
    static void TopDesPanel(Driver game) => Open(game, "btn_headIcon", "btn_jingJie");

    [Shot]
    static void TouXiangChangePanel(Driver game) => Open(game, "btn_headIcon", "btn_touXiang");

    [Shot]
    static void TipsPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<TipsPanel>("源力每五分钟恢复一点，历练、讨伐与全力生产都要消耗它。", new Vector2(420, 780));
    }

    [Shot]
    static void TaskGuidePanel(Driver game)
    {
        game.EnterSampleGame();
        // The guide is given the live button, not its name, so the button has to be on the main
        // screen when this runs.
        PanelManager.Instance.ShowWithTxtTaskGuidePanel(game.Find<Button>("btn_student"), "来看看门下的弟子吧");
    }

    /// <summary>The finger on the corner button 下山, which must stay whole on the screen and leave the caption readable.</summary>
    [Shot]
    static void TaskGuidePanel_Corner(Driver game)
    {
        game.EnterSampleGame();
        PanelManager.Instance.ShowTaskGuidePanel(game.Find<Button>("btn_outside"));
        game.Step();
    }

    /// <summary>The finger on 建造 at the foot of the right-hand column.</summary>
    [Shot]
    static void TaskGuidePanel_Column(Driver game)
    {
        game.EnterSampleGame();
        PanelManager.Instance.ShowWithTxtTaskGuidePanel(game.Find<Button>("btn_building"), "在这里建造新的建筑");
        game.Step();
    }

    [Shot]
    static void ZhanDouLiChangeShowPanel(Driver game)
    {
        game.EnterSampleGame();
        PanelManager.Instance.OpenZhanDouLiChangePanel(12_480, 13_265);
    }

    [Shot]
    static void UnlockFunctionPanel(Driver game)
    {
        game.EnterSampleGame();
        // The name is handed over before the panel is asked to show; the second call takes no name
        // of its own.
        PanelManager.Instance.AddUnlockFunction("界域裂隙");
        PanelManager.Instance.ShowUnlockFunction();
    }

    [Shot]
    static void HousePanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<HousePanel>();
    }

    [Shot]
    static void SuanMingPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<SuanMingPanel>();
    }

    /// <summary>
    /// Enters the sample game and taps the named controls in the order given. Each tap may rely on
    /// what the one before it opened: TopDesPanel first taps btn_headIcon, which alone gives the
    /// shot TrainPanel, and then btn_jingJie.
    /// </summary>
    static void Open(Driver game, params string[] taps)
    {
        game.EnterSampleGame();
        foreach (string target in taps)
            game.Tap(target);
    }
}
