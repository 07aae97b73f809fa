/*
 * Fills the leader's profile each time it opens and routes its buttons to other panels, device
 * actions and the sound switch. Names and the head are also redrawn on their change events, so a
 * rename or a new avatar shows while the panel is open. Opening swaps the background music and
 * closing restores it, with the earlier track held in a field between the two.
 */
namespace Cloudpeak.Entry;

/// <summary>The leader's profile and the game's settings. It has music of its own.</summary>
public sealed partial class TrainPanel : PanelBase
{
    AudioClipType beforeAudioBGMType;

    static AuditionManager Audio => AuditionManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvents(ShowNames, TheEventType.ChangeZhangMenName, TheEventType.ChangeZongMenName);
        RegisterEvent(TheEventType.ChangeTouXiang, head.ShowLeader);

        addBtnListener(btn_changeZhangMenName, () => Ui.Open<ChangeNamePanel>(ChangeNameType.ZhangMenName));
        addBtnListener(btn_changeZongMenName, () => Ui.Open<ChangeNamePanel>(ChangeNameType.ZongMenName));
        addBtnListener(btn_openAudio, () => Mute(false));
        addBtnListener(btn_closeAudio, () => Mute(true));
        addBtnListener(btn_lunTan, OpenForum);
        addBtnListener(btn_jingJie, () => Ui.Open<TopDesPanel>().ShowJingJie());
        addBtnListener(btn_rankDes, () => Ui.Open<TopDesPanel>().ShowRank());
        addBtnListener(btn_addQQ, AddQQManager.Instance.OnJoinQQGroup);
        addBtnListener(btn_clearRubbish, ClearRubbish);
        addBtnListener(btn_detailProperty, () => Ui.Open<DetailPropertyPanel>(Live.Leader));
        addBtnListener(btn_uid, CopyId);
        addBtnListener(btn_rank, OpenRankings);
        addBtnListener(btn_touXiang, () => Ui.Open<TouXiangChangePanel>());
        addBtnListener(btn_duiHuanMa, () => Ui.Open<DuiHuanMaPanel>());
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The server gave the id.
        txt_uid.ShowRemoteLine(Live.Save.TheGuid);
        txt_roleId.Text = $"{Live.Save.RoleId}";
        // Must come before PlayBGM: read afterwards, it could give this panel's own track, and
        // OnClose would then restore the wrong music.
        beforeAudioBGMType = Audio.curAudioClipType;
        Audio.PlayBGM(AudioClipType.Train);
        ShowMute();
        txt_TopJingJieDes.Text = DataTable._trainList[Live.Leader.trainIndex].centerPhaseName;
        txt_TopRankDes.Text = ConstantVal.MatchRankName(Live.Save.AllZongMenData.CurRankLevel);
        head.ShowLeader();
        ShowNames();
    }

    public override void OnClose()
    {
        base.OnClose();
        Audio.PlayBGM(beforeAudioBGMType);
    }

    /// <summary>
    /// Runs at opening and after either rename event. The sect's name stands in two labels, alone
    /// and before the level, as in name·Lv5, so both are rewritten together.
    /// </summary>
    void ShowNames()
    {
        var sect = Live.Save.AllZongMenData;
        txt_pName.Text = Live.Leader.name;
        txt_zongMenName.Text = sect.ZongMenName;
        txt_TopZongMenLevelDes.Text = $"{sect.ZongMenName}·Lv{sect.ZongMenLevel}";
    }

    void Mute(bool mute)
    {
        Audio.OnMuteVoice(mute);
        ShowMute();
    }

    /// <summary>
    /// Offers only the action that changes something: when muted, the button that turns sound on
    /// shows and the other is hidden. Mute calls this after each change to keep the pair in step.
    /// </summary>
    void ShowMute() => (btn_openAudio.Active, btn_closeAudio.Active) = (Audio.muteAudio, !Audio.muteAudio);

    void CopyId()
    {
        // Copies the label's text, so the clipboard gets what the row shows.
        Host.Device.Clipboard = txt_uid.Text;
        Ui.Toast("已复制到剪贴板");
    }

    static void OpenForum()
    {
        // The pattern rejects a null address as well as an empty one; both end in the toast.
        if (GameSettings.Current.ForumUrl is { Length: > 0 } url)
            Host.Device.OpenUrl(url);
        else
            Ui.Toast("论坛暂未开放");
    }

    static void ClearRubbish()
    {
        CommonUtil.DeleteAllFile(ConstantVal.GetDownLoadRubbishPath());
        CommonUtil.DeleteAllFile(ConstantVal.GetDownLoadRubbishPath2());
        Ui.Toast("清理成功");
    }

    static void OpenRankings()
    {
        // Rankings need a login to the server, so an offline player gets a message and the panel
        // is not opened.
        if (!Game.Instance.Login.Online)
        {
            Ui.Toast("未连接到服务器，请重启游戏登录后查看");
            return;
        }

        Ui.Open<RoleRangePanel>();
    }
}
