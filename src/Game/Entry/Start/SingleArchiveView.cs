/*
 * Shows the save of one slot, or an invitation to start there when the slot is empty. A tap on an
 * empty slot enters the zone directly; on a taken one it first offers to enter or delete. Entering
 * does not load anything here: it broadcasts the chosen slot, which StartPanel passes to the game.
 */
namespace Cloudpeak.Entry;

/// <summary>The card of one zone's save, or of its empty slot. Opened with the slot and the <see cref="ArchivePanel"/>.</summary>
public sealed class SingleArchiveView : SingleViewBase
{
    readonly Button btn, btn_upload;
    readonly Node trans_haveArchive, trans_noArchive, obj_icon, obj_recent;
    readonly Portrait portrait;
    readonly Label txt_name, txt_zongMenName, txt_zongMenLevel, txt_gameTime, txt_archiveTime, txt_quIndex;

    public SingleArchiveView() => this.FillWidth().Add(Button(out btn, Card(
        Row(Chip(out txt_quIndex), Chip("最近", Palette.Cinnabar).As(out obj_recent), Spacer(), SmallButton(out btn_upload, "上传")),
        Row(
            Avatar(Stack(Icon("Icon/disciple", 150).As(out obj_icon), new Portrait().As(out portrait)).Fill(), 220),
            Lines(
                Heading(out txt_name), Label(out txt_zongMenName), Caption(out txt_zongMenLevel),
                Caption(out txt_gameTime), Caption(out txt_archiveTime))).Gap(Metrics.SectionGap).As(out trans_haveArchive),
        EmptyNote("暂无存档，点击在此区开宗").As(out trans_noArchive))).FillWidth());

    /// <summary>
    /// Indexes the archive list directly, so it must lie within that list; the number shown to the
    /// player comes from ShownNumber.
    /// </summary>
    int Slot => Arg<int>(0);

    public override void OnOpenIng()
    {
        var archives = ArchiveManager.Instance;
        var save = archives.allArchiveList[Slot];
        txt_quIndex.Text = $"{M_ServerData.ShownNumber(Slot)}区";
        trans_noArchive.Active = save is null;
        trans_haveArchive.Active = btn_upload.Active = save is not null;
        obj_recent.Active = save is not null && Slot == archives.recentArchiveIndex;
        if (save is not null)
            Show(save);

        // The tap's action is fixed at opening from the slot's state. A deletion makes
        // ArchivePanel close this card, so it does not outlive the save it offers.
        addBtnListener(btn, save is null ? Enter : () => OfferChoice(save.PlayerPeople.Name));
        addBtnListener(btn_upload, () => UpLoadFiles.OnUploadArchive(ConstantVal.GetArchiveSavePath(Slot), Live.Save.TheGuid));
    }

    void Show(GameInfo save)
    {
        var (leader, date) = (save.PlayerPeople, save.TimeData);
        txt_name.Text = leader.Name;
        // A save may lack its sect data; the name and level are then left blank.
        txt_zongMenName.Text = save.AllZongMenData?.ZongMenName;
        txt_zongMenLevel.Text = $"宗门等级：{save.AllZongMenData?.ZongMenLevel}";
        txt_gameTime.Text = $"游戏时间：{date.Year}年{date.Month}月{date.Week}周";
        txt_archiveTime.Text = $"存档时间:{CGameTime.ShowDate(save.SaveTime)}";
        // A leader without portrait indexes gets the plain icon; exactly one of the two is active.
        portrait.Active = leader.PortraitIndexList.Count > 0;
        obj_icon.Active = !portrait.Active;
        portrait.Refresh((Gender)leader.Gender, leader.PortraitIndexList);
    }

    void OfferChoice(string leader)
    {
        // Deletion comes only after two dialogs, so the slot is copied now and does not depend on
        // the card's arguments by then.
        int slot = Slot;
        PanelManager.Instance.OpenCommonHint($"掌门：{leader}\n{txt_archiveTime.Text}", Enter, AskToDelete, "进入", "删除");

        void AskToDelete() => Ui.Confirm(
            $"是否删除存档:掌门：{leader}?（此存档为本地存档，一旦删除将无法找回，包括充值、养成数据。非坏档情况不建议删除此存档，如果您有疑问，可及时咨询客服。）",
            () => ArchiveManager.Instance.DeleteArchive(slot));
    }

    void Enter()
    {
        // The slot is read before the panel that holds this card closes. LoadingPanel opens before
        // the broadcast so that it is already listening when the login it starts reports success
        // or a ban.
        int slot = Slot;
        Ui.OpenOnTop<LoadingPanel>();
        Arg<ArchivePanel>(1).Close();
        EventCenter.Broadcast(TheEventType.ChooseQu, slot);
    }
}
