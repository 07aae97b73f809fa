namespace Cloudpeak.Playtest.Gallery;

/// <summary>The start screen, and what leads from it into a game.</summary>
static class EntryShots
{
    [Shot]
    static void StartPanel(Driver game)
    {
        ReturnWithASave(game);
        game.Until("[掌门：");
    }

    [Shot]
    static void StartPanel_Login(Driver game) => game.Launch();

    [Shot]
    static void ShiLingTiShiPanel(Driver game)
    {
        game.Launch();
        game.Tap("btn_shiLing");
    }

    [Shot]
    static void ArchivePanel(Driver game)
    {
        ReturnWithASave(game);
        game.Tap("btn_archiveManager");
        game.Tap(game.FindAll<SingleFuView>()[^1]);
    }

    [Shot]
    static void LoadingPanel(Driver game)
    {
        game.Login();
        Ui.OpenOnTop<LoadingPanel>();
    }

    [Shot]
    static void SetNamePanel(Driver game)
    {
        game.EnterNewGame();
        Ui.Open<SetNamePanel>();
        game.Tap("toggle_female");
        game.Tap("btn_rdmZongMenName");
    }

    /// <summary>A name left empty: the toast keeps off the portrait's frame, as off the fields and buttons.</summary>
    [Shot]
    static void SetNamePanel_NoName(Driver game) => ConfirmName(game, () => "");

    /// <summary>A name with a word that may not be used.</summary>
    [Shot]
    static void SetNamePanel_Screened(Driver game) =>
        ConfirmName(game, () => DataTable._screeningList.Select(row => row.screeningStr).First(word => !word.IsBlank())!);

    /// <summary>Confirms a name, which is read once the tables are loaded.</summary>
    static void ConfirmName(Driver game, Func<string> name)
    {
        game.EnterNewGame();
        Ui.Open<SetNamePanel>();
        game.Wait(0.5f);
        game.Find<TextField>("input_name").Text = name();
        game.Tap("btn_confirm");
    }

    [Shot]
    static void DuiHuanMaPanel(Driver game)
    {
        game.EnterNewGame();
        Ui.Open<DuiHuanMaPanel>();
    }

    [Shot]
    static void AdvertPlaceholder(Driver game)
    {
        game.EnterNewGame();
        AddQQManager.Instance.CallAndroidMethod("PlayVideo");
    }

    static void ReturnWithASave(Driver game)
    {
        game.EnterSampleGame();
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
    }
}
