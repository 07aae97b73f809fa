namespace Cloudpeak.Player;

/// <summary>Downloads a save, by its key in the cloud, into the first free slot.</summary>
public sealed class DownloadArchivePanel : PanelBase
{
    readonly TextField input;
    readonly Button btn;

    public DownloadArchivePanel() => Dialog("下载存档",
        TextField(out input, "请输入存档编号").Margin(48, 32, 48, 0),
        Caption("存档将放入第一个空位"),
        PrimaryButton(out btn, "下载"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        input.Text = "";
        addBtnListener(btn, OnDownload);
    }

    void OnDownload()
    {
        var free = Enumerable.Range(0, ArchiveManager.SlotCount)
            .Where(slot => !Host.Files.FileExists(ConstantVal.GetArchiveSavePath(slot)));
        if (free.Select(ConstantVal.GetArchiveSaveFolder).FirstOrDefault() is not { } folder)
        {
            Ui.Toast("当前无空位，请清理存档位");
            return;
        }

        Ui.Toast("下载中，请等待10秒再操作");
        UpLoadFiles.OnDownloadArchive(folder, input.Text);
        Close();
    }
}
