namespace Cloudpeak.Sect;

/// <summary>
/// A seat in front of a building on the mountain: a cushion, and either its disciple or a sign that it is free.
/// </summary>
sealed class TileSeat : Node
{
    readonly Node trans_zuoZhenStudentGrid, studentStopZuoZhenBtn, studentPosBtn;

    public TileSeat() => this.Size(64, 96).Add(
        new Box(Role.Picture, Palette.Gold, 9).Stroke(Palette.GoldDark, 2).Size(60, 18).Anchor(Anchor.Bottom, 0, -2)
            .As(out studentStopZuoZhenBtn),
        SignDisc(Sign.Plus, 44).Anchor(Anchor.Bottom).As(out studentPosBtn),
        Layer(out trans_zuoZhenStudentGrid));

    public void Show(bool open, ulong onlyId)
    {
        trans_zuoZhenStudentGrid.CloseViews();
        Active = open;
        studentStopZuoZhenBtn.Active = onlyId != 0;
        studentPosBtn.Active = onlyId == 0;
        if (open && onlyId != 0 && StudentManager.Instance.FindStudent(onlyId) is { } p)
            PanelManager.Instance.OpenSingle<ZuoZhenDiZiView>(trans_zuoZhenStudentGrid, p);
    }
}
