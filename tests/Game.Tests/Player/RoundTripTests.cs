using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Player;

public sealed class RoundTripTests : GameTest
{
    /// <summary>
    /// The first load derives every piece's figures anew from its levels; from then on a save and a load change nothing on the
    /// screens that show them.
    /// </summary>
    [Fact]
    public void ALateSaveLoadedSavedAndLoadedAgainKeepsWhatTheScreensShow()
    {
        game.EnterSampleGame();
        game.SaveAndReload();
        string[] shown = Shown();

        game.SaveAndReload();
        Assert.Equal(shown, Shown());
        game.SaveAndReload();
        Assert.Equal(shown, Shown());
    }

    /// <summary>The sect's power on the main screen, and the figures of the leader's worn pieces on the panel that improves them.</summary>
    string[] Shown()
    {
        List<string> shown = [game.TextOf("txt_zhanDouLi")];
        foreach (var worn in Live.Leader.curEquipItemList.OfType<ItemNeiCunData>())
        {
            Ui.Open<EquipHandlePanel>(worn);
            game.Step();
            var panel = game.Find<EquipHandlePanel>();
            shown.AddRange(panel.FindAll<Label>(activeOnly: true).Select(label => label.PlainText));
            PanelManager.Instance.ClosePanel(panel);
            game.Step();
        }

        return [.. shown];
    }
}
