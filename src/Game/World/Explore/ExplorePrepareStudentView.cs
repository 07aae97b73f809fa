/*
 * Adds two buttons for joining and leaving to a disciple's card, and sends both to the preparation
 * panel, which decides and does the seating. RefreshShow picks the button at opening and again
 * after each StudentPrepareExplore about this disciple.
 */
namespace Cloudpeak.World;

/// <summary>A disciple who might join an exploration. Arguments: the disciple and the preparation panel.</summary>
public sealed class ExplorePrepareStudentView : BigStudentView
{
    readonly Button btn_up, btn_down;

    public ExplorePrepareStudentView() =>
        actions.Add(SmallButton(out btn_up, "上阵", Glaze.Amber), SmallButton(out btn_down, "下阵"));

    GotoExplorePreparePanel parentPanel => Arg<GotoExplorePreparePanel>(1);

    /// <summary>
    /// The disciple's status decides which button shows, not a seat in the panel: those seated are
    /// left out of the list when ShowAllCandidateStudent refills it.
    /// </summary>
    bool IsExploring => p.studentStatusType == StudentStatusType.AtExplore;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_up, () => parentPanel.OnUpStudent(this));
        addBtnListener(btn_down, () =>
        {
            if (IsExploring)
                Ui.Toast("该弟子正在其它秘境");
            else
                parentPanel.PrepareExplore(p, up: false);
        });
        this.RegisterEventsAbout(() => p, _ => RefreshShow(), TheEventType.StudentPrepareExplore);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    void RefreshShow() => (btn_down.Active, btn_up.Active) = (IsExploring, !IsExploring);
}
