/*
 * Pairs a seat slot with a progress bar for the stay of the disciple in it. Show draws the seat
 * afresh from the room's data, while ShowWork can be called alone to move the bar when a stay
 * advances.
 */
namespace Cloudpeak.Sect;

/// <summary>A seat of the training room, with the progress of its disciple's stay.</summary>
sealed class TrainingSeat : Node
{
    readonly SeatSlot slot = new();
    readonly Node trans_work;
    readonly Image img_processBar;

    public TrainingSeat() => this.Height(270).Add(Column(
        slot.PassThrough(),
        Column(Label("修炼中……", TextStyle.Gain with { Size = 28 }), Bar(out img_processBar).Width(170)).Gap(4).As(out trans_work))
        .Gap(4).Anchor(Anchor.Top));

    public void Show(SingleDanFarmData room, int seat)
    {
        slot.Show(room, seat);
        ulong onlyId = room.ZuoZhenStudentIdList[seat];
        trans_work.Active = false;
        // An id of 0 marks an empty seat. That seat, or a disciple without a stay on record, keeps
        // the bar hidden.
        if (onlyId != 0 && room.StudentUseCangKuDataList.FirstOrDefault(stay => stay.StudentOnlyId == onlyId) is { } own)
            ShowWork(own, tween: false);
    }

    public void ShowWork(SingleStudentUseCangKuData stay, bool tween)
    {
        trans_work.Active = true;
        // The bar shows time elapsed: with 40 in total and 10 remaining it stands at 30 / 40 =
        // 0.75. The cast precedes the division to keep the fraction.
        img_processBar.ShowProgress((float)(stay.TotalTime - stay.RemainTime) / stay.TotalTime, tween);
    }
}
