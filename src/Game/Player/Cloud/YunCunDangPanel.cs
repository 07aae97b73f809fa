namespace Cloudpeak.Player;

/// <summary>Uploads the zone's save to the cloud (yun cundang) and downloads it again, each three times a day.</summary>
public sealed class YunCunDangPanel : PanelBase
{
    readonly Label txt_todayUploadRemain, txt_todayDownloadRemain;
    readonly Button btn_upload, btn_download, btn_assist;
    readonly TextField input_handleId, input_code;
    readonly Node trans_input;

    /// <summary>Whether a network time has been read since the panel opened: the calendar does not run on the start screen.</summary>
    bool connectedFuWuQi;

    /// <summary>The handle that the server was asked about, which the input may no longer hold when it answers.</summary>
    string? requestedHandleId;

    public YunCunDangPanel() => Popup("云存档",
        RowCard(
            Icon("Icon/share", 112),
            Lines(Heading("上传存档"), Caption("以本机存档覆盖云端"), Label(out txt_todayUploadRemain)),
            SecondaryButton(out btn_upload, "上传")),
        RowCard(
            Icon("Icon/save", 112),
            Lines(Heading("下载存档"), Caption("以云端存档覆盖本机"), Label(out txt_todayDownloadRemain)),
            SecondaryButton(out btn_download, "下载")),
        Well(
            Caption("填入客服提供的编号与口令，再点击下载"),
            TextField(out input_handleId, "编号"),
            TextField(out input_code, "口令")).As(out trans_input),
        SmallButton(out btn_assist, "客服协助找回"));

    static int Zone => Game.Instance.curServerIndex;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        (connectedFuWuQi, requestedHandleId) = (false, null);
        input_handleId.Text = input_code.Text = "";
        CGameTime.WhenTimeIsKnown(OnNetworkTime);

        addBtnListener(btn_upload, Upload);
        addBtnListener(btn_download, Download);
        addBtnListener(btn_assist, () => trans_input.Active = !trans_input.Active);
        RegisterEvent(TheEventType.OnRequestGMDownload, OnRequestGMDownload);
        RegisterEvent(TheEventType.SuccessUploadArchive, RefreshShow);
        RegisterEvent(TheEventType.SuccessDownloadArchive, RefreshShow);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    void RefreshShow()
    {
        ShowRemaining();
        trans_input.Active = false;
    }

    void ShowRemaining()
    {
        txt_todayUploadRemain.SetText($"{CloudQuota.Uploads}");
        txt_todayDownloadRemain.SetText($"{CloudQuota.Downloads}");
    }

    void OnNetworkTime(long now)
    {
        connectedFuWuQi = true;
        CloudQuota.CheckNewDay(now);
        ShowRemaining();
    }

    bool MayUse(CloudQuota quota) => Game.Instance.OnlineWith(connectedFuWuQi) && quota.Remaining > 0;

    void Upload()
    {
        if (!MayUse(CloudQuota.Uploads))
            return;

        CloudQuota.Uploads.Use();
        Ui.Toast("正在上传，请勿操作");
        UpLoadFiles.OnUploadArchive(ConstantVal.GetArchiveSavePath(Zone), Live.Save.TheGuid);
    }

    void Download()
    {
        if (!MayUse(CloudQuota.Downloads))
            return;

        if (trans_input.Active && !input_handleId.Text.IsBlank() && !input_code.Text.IsBlank())
        {
            requestedHandleId = input_handleId.Text;
            ClientManager.Instance?.SendRT(NetCmd.EntityRpc, "DownloadArchive", requestedHandleId, input_code.Text);
        }
        else if (!Live.Save.TheGuid.IsBlank())
        {
            CloudQuota.Downloads.Use();
            StartDownload(Live.Save.TheGuid);
        }
    }

    /// <summary>The server has accepted the handle and the code of an assisted download, which is not counted.</summary>
    void OnRequestGMDownload()
    {
        if (requestedHandleId is not null)
            StartDownload(requestedHandleId);
    }

    static void StartDownload(string key)
    {
        Ui.Toast("正在下载，请勿操作");
        UpLoadFiles.OnDownloadArchive(ConstantVal.GetArchiveSaveFolder(Zone), key);
    }
}
