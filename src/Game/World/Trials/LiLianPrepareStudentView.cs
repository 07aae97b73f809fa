/*
 * Offers one disciple as a companion in the choosing stage of a trial. A press goes to the panel's
 * OnUpStudent, which seats the disciple and builds the list again, so the card never has to update
 * its own mark.
 */
namespace Cloudpeak.World;

/// <summary>
/// A disciple who might go on a trial, with the favour (haogan) of the one already chosen. Arguments: disciple, panel.
/// </summary>
public sealed class LiLianPrepareStudentView : SingleStudentView
{
    readonly Button btn_up;
    readonly Image img_haoGan;
    readonly Label txt_haoGan;

    public LiLianPrepareStudentView() : base(164)
    {
        btn.Add(
            Icon(out img_haoGan, 76).Holding(Label(out txt_haoGan, TextStyle.Digits)).Float().Anchor(Anchor.TopRight, 14, 14));
        card.Add(SmallButton(out btn_up, "同行"));
    }

    LiLianPanel parentPanel => Arg<LiLianPanel>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The card's picture and its small button do the same, so either press seats the disciple.
        addBtnListener([btn_up, btn], _ => parentPanel.OnUpStudent(this));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The mark appears only while one disciple waits for a second.
        img_haoGan.Active = parentPanel.AwaitingCompany is not null;
        if (parentPanel.AwaitingCompany is not { } chosen)
            return;

        int favour = StudentManager.Instance.FindHaoGanDu(chosen, peopleData);
        // The background carries the sign and the label only the amount: -35 shows 35 on the
        // hatred background.
        img_haoGan.Sprite = favour < 0 ? ConstantVal.ChouHenBg() : ConstantVal.HaoGanBg();
        txt_haoGan.Text = $"{Math.Abs(favour)}";
    }
}
