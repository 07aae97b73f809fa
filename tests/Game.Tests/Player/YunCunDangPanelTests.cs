/*
 * Drives the cloud save panel from a restarted game that has one local save. The constructor makes
 * that save, notes its slot before the restart and logs in again; each test then opens the panel
 * through Open, which gives it a second to settle, and taps its buttons.
 */
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Player;

public sealed class YunCunDangPanelTests : GameTest
{
    readonly int zone;

    public YunCunDangPanelTests()
    {
        game.EnterNewGame();
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        zone = ArchiveManager.Instance.curArchiveIndex;
        game.Restart();
        game.Login();
    }

    [Fact]
    public void AnUploadedSaveComesBackAfterItIsDeleted()
    {
        Open();

        game.Tap("btn_upload");
        game.Until("上传成功，请勿重复点击");
        Assert.Equal("今日剩余(2/3)", game.TextOf("txt_todayUploadRemain"));

        ArchiveManager.Instance.DeleteArchive(zone);
        game.Tap("btn_download");
        game.Until("下载成功，请勿重复点击");
        Assert.NotNull(ArchiveManager.Instance.allArchiveList[zone]);
    }

    [Fact]
    public void ThereAreThreeUploadsADay()
    {
        var panel = Open();

        // The fourth tap finds the day's three uploads spent and leaves the count at 3. The panel
        // is opened anew after the clock moves on a day, to show the fresh allowance.
        for (int i = 0; i < 4; i++)
            game.Tap("btn_upload");
        game.Wait(1);
        Assert.Equal(("今日剩余(0/3)", 3), (game.TextOf("txt_todayUploadRemain"), CloudQuota.Uploads.Used));

        panel.Close();
        game.Clock.Advance(TimeSpan.FromDays(1));
        Open();
        Assert.Equal("今日剩余(3/3)", game.TextOf("txt_todayUploadRemain"));
    }

    [Fact]
    public void AnAssistedDownloadFetchesTheHandleThatTheServerChecked()
    {
        Stage.Post(() => UpLoadFiles.OnUploadArchive(ConstantVal.GetArchiveSavePath(zone), "checked"));
        Open();
        game.Tap("btn_assist");
        var handle = game.Find<TextField>("input_handleId");
        (handle.Text, game.Find<TextField>("input_code").Text) = ("checked", "code");
        game.Tap("btn_download");

        // The field changes after the request but before the server's answer arrives. Only
        // "checked" was uploaded, so success means that the handle sent for checking was the one
        // fetched, and it costs none of the day's downloads.
        handle.Text = "other";
        Stage.Post(() => EventCenter.Broadcast(TheEventType.OnRequestGMDownload));

        game.Until("下载成功，请勿重复点击");
        Assert.Equal(0, CloudQuota.Downloads.Used);
    }

    YunCunDangPanel Open()
    {
        var panel = Ui.Open<YunCunDangPanel>();
        game.Wait(1);
        return panel;
    }
}
