namespace Cloudpeak.Sect;

/// <summary>One seat in a building's panel: locked, free, or showing the card of its disciple.</summary>
public sealed class SeatSlot : Button
{
    const float CardSize = 150;

    readonly Node trans_UpStudentParent, trans_UpStudentLock, obj_leave;
    readonly Label txt_upStudentPos;

    public SeatSlot() => this.Size(CardSize + 40, CardSize + 44).Add(
        EmptyCell(CardSize).Anchor(Anchor.Top).Holding(Icon("Kit/lock", 64).As(out trans_UpStudentLock)),
        Label(out txt_upStudentPos, TextStyle.Small).Anchor(Anchor.Bottom, 0, 4),
        Layer(out trans_UpStudentParent).Align(Anchor.Top),
        SignDisc(Sign.Minus, 52).Float().Anchor(Anchor.TopRight, -4, 12).As(out obj_leave));

    /// <summary>Shows a seat of a building, and returns the card of whoever sits there.</summary>
    public SingleStudentView? Show(SingleDanFarmData farm, int seat)
    {
        // Disciples come to the training room and leave it by themselves, and use all of its seats.
        bool isTrainingRoom = farm.Kind == DanFarmType.CangKu;
        bool open = isTrainingRoom || farm.PosUnlockStatusList.ElementAtOrDefault(seat);
        ulong onlyId = farm.ZuoZhenStudentIdList.ElementAtOrDefault(seat);
        var sitter = onlyId == 0 ? null : StudentManager.Instance.FindStudent(onlyId);

        trans_UpStudentParent.CloseViews();
        trans_UpStudentLock.Active = !open && sitter is null;
        txt_upStudentPos.Active = sitter is null;
        txt_upStudentPos.Text = open ? "空位" : $"{LianDanManager.Instance.StudentPosUnlockLevelList(farm.Setting)[seat]}级解锁";
        obj_leave.Active = !isTrainingRoom && sitter is not null;
        if (sitter is null)
            return null;

        var card = PanelManager.Instance.OpenSingle<SingleStudentView>(trans_UpStudentParent, sitter);
        card.Resize(CardSize);
        return card;
    }
}
