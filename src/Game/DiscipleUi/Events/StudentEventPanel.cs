namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Tells what two disciples have done, and waits for the leader's answer. Arguments: the two, a <see cref="StudentEventType"/>.
/// </summary>
public sealed class StudentEventPanel : PanelBase
{
    readonly Portrait porTrait1 = new(), porTrait2 = new();
    readonly Label txt_name1, txt_name2, txt;
    readonly Node trans_chooseBtnGrid;

    public StudentEventPanel() => Popup("弟子叛宗",
        Row(Avatar(porTrait1, 260).WithName(out txt_name1), Icon("LiLian/img_haogan18", 120),
            Avatar(porTrait2, 260).WithName(out txt_name2)).Gap(Metrics.SectionGap),
        Well(Paragraph(out txt)),
        ColumnSlot(out trans_chooseBtnGrid)).WithoutClose();

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (p1, p2) = (Arg<PeopleData>(0), Arg<PeopleData>(1));
        porTrait1.Refresh(p1);
        porTrait2.Refresh(p2);
        (txt_name1.Text, txt_name2.Text) = (p1.name, p2.name);
        if (Arg<StudentEventType>(2) != StudentEventType.XieEPanZong)
        {
            // There would be no answer with which to leave.
            Close();
            return;
        }

        var defection = new Defection(p1, p2);
        txt.Text = defection.Story;
        foreach (var (caption, act) in defection.Answers)
            AddSingle<ChooseBtnView>(trans_chooseBtnGrid, caption, act, this);
    }
}
