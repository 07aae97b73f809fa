using Cloudpeak.Engine.Widgets;
using Google.Protobuf;

namespace Cloudpeak.Tests.Player;

public sealed class RoundTripTests : GameTest
{
    [Fact]
    public void ALateSaveLoadedSavedAndLoadedAgainKeepsItsBytesAndWhatTheScreensShow()
    {
        game.EnterSampleGame();
        string[] shown = Shown();

        game.SaveAndReload();
        Assert.Equal(shown, Shown());
        byte[] derived = Saved();

        game.SaveAndReload();
        Assert.Equal(shown, Shown());
        Assert.Equal(derived, Saved());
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

    /// <summary>The save as written, less the moment of writing.</summary>
    static byte[] Saved()
    {
        Assert.True(ArchiveManager.Instance.SaveArchive());
        var save = ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(ArchiveManager.Instance.curArchiveIndex)));
        save.SaveTime = 0;
        return save.ToByteArray();
    }
}
