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
        if (FirstFreeSlot() is not { } slot)
        {
            Ui.Toast("当前无空位，请清理存档位");
            return;
        }

        Ui.Toast("下载中，请等待10秒再操作");
        UpLoadFiles.OnDownloadArchive(ConstantVal.GetArchiveSaveFolder(slot), input.Text);
        Close();
    }

    /// <summary>The first slot without a save. Each slot looked at gets its folder, so that a download has somewhere to land.</summary>
    static int? FirstFreeSlot()
    {
        for (int slot = 0; slot < ArchiveManager.SlotCount; slot++)
        {
            string folder = ConstantVal.GetArchiveSaveFolder(slot);
            if (!Host.Files.DirectoryExists(folder))
                Host.Files.CreateDirectory(folder);
            if (!Host.Files.FileExists(ConstantVal.GetArchiveSavePath(slot)))
                return slot;
        }

        return null;
    }
}
