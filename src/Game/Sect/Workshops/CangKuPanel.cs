/*
 * Shows a room's seats with the progress of their disciples' stays, and the pool of cultivation
 * that the player tops up with a long-press button. Opening draws everything from the room's saved
 * data. After that, events about seats and stays redraw the part they concern, and pouring redraws
 * the pool figure.
 */
namespace Cloudpeak.Sect;

/// <summary>
/// The training room (cangku): who is cultivating there, and the pool that they draw on. Opened with the building.
/// </summary>
public sealed class CangKuPanel : PanelBase
{
    readonly Label txt_name, txt_des, txt_curXiuWei;
    readonly Image img_farm;
    readonly LongPressBtnView btn_addXiuWei;
    readonly TrainingSeat[] trans_UpStudentParentList;

    public CangKuPanel()
    {
        PrimaryButton(out var face, "渡入修为");
        btn_addXiuWei = new(face.PassThrough()) { Name = nameof(btn_addXiuWei), callBack = Pour };
        Popup(Title(out txt_name),
            Image(out img_farm),
            Caption(out txt_des),
            Section("修炼弟子"),
            Row(Repeat(out trans_UpStudentParentList, LianDanManager.SeatCount, _ => new TrainingSeat())).Align(Anchor.Top),
            Card(Row(Icon("Icon/meditate", 72), Label(out txt_curXiuWei, TextStyle.Figure))),
            btn_addXiuWei,
            Label("长按可连续渡入", TextStyle.Small));
    }

    SingleDanFarmData farmData => Arg<SingleDanFarmData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        this.RegisterFarmEvents(farmData, ShowStudentPage, TheEventType.OnZuoZhenStudent);
        OnOwnStay(TheEventType.OnStudentCangKuProcess, ShowStay);
        // A finished stay needs the whole page redrawn, because TrainingSeat.Show is what hides
        // the progress bar again.
        OnOwnStay(TheEventType.OnStudentCangKuStopWork, _ => ShowStudentPage());
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        (txt_name.Text, txt_des.Text) = (farmData.Setting.name, farmData.Setting.des);
        img_farm.SetSprite(farmData.Setting.InsidePicture);
        ShowStudentPage();
    }

    public override void OnClose()
    {
        base.OnClose();
        TaskManager.Instance.guide_cangKu = false;
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    public void ShowStudentPage()
    {
        // A control's position in the array is also its index in the room's ZuoZhenStudentIdList;
        // ShowStay relies on the same match.
        foreach (var (index, seat) in trans_UpStudentParentList.Index())
            seat.Show(farmData, index);
        ShowPool();
    }

    /// <summary>
    /// Stay events carry the id of their room, so those of another room are dropped before the
    /// handler runs.
    /// </summary>
    void OnOwnStay(TheEventType type, Action<SingleStudentUseCangKuData> handler) => RegisterEvent(type, e =>
    {
        if (e.Arg<SingleStudentUseCangKuData>(0) is var stay && stay.FarmOnlyId == farmData.OnlyId)
            handler(stay);
    });

    void ShowStay(SingleStudentUseCangKuData stay)
    {
        // IndexOf gives -1 for a disciple who holds no seat here; ElementAtOrDefault then gives
        // null, and the pool alone is refreshed.
        int seat = farmData.ZuoZhenStudentIdList.IndexOf(stay.StudentOnlyId);
        trans_UpStudentParentList.ElementAtOrDefault(seat)?.ShowWork(stay, tween: true);
        ShowPool();
    }

    void ShowPool() => txt_curXiuWei.Text = $"当前修为：{farmData.ProductRemainNum}";

    void Pour()
    {
        LianDanManager.Instance.DuXiuWei(farmData);
        ShowPool();
    }
}
