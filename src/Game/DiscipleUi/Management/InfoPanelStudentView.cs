/*
 * Adds a line of present work, a selection mark and a red dot to a roster portrait. A click is
 * only reported to the management panel; the mark itself changes through OnChoose. Events about
 * this person redraw the dot, or the whole portrait after a StudentBreakthroughSuccess.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>An entry of the roster, with the person's present work. Arguments: the person, the management panel.</summary>
public sealed class InfoPanelStudentView : SingleStudentView
{
    readonly Label txt_curWork;
    readonly Node img_choosed, obj_redPoint;

    public InfoPanelStudentView() : base(168)
    {
        btn.WithSelection(out img_choosed).WithRedDot(out obj_redPoint);
        card.Gap(0).Add(Label(out txt_curWork, TextStyle.Gain with { Size = 26 }).Shrink().Size(192, 32));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => Arg<StudentHandlePanel>(1).OnChoosedStudent(peopleData));
        // Clears the mark, so that a row counts as not chosen until OnChoose(true) is called.
        OnChoose(false);
        this.RegisterEventsAbout(() => peopleData, _ => ShowRedPoint(),
            TheEventType.SuccessBreakThrough, TheEventType.FailBreakThrough, TheEventType.RefreshStudentRedPoint);
        // RefreshShow redraws the dot too, which is why this event is missing from the list above.
        this.RegisterEventsAbout(() => peopleData, _ => RefreshShow(), TheEventType.StudentBreakthroughSuccess);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The work is written on opening; the RefreshShow below redraws the portrait and the dot
        // without setting this text.
        txt_curWork.Text = StudentTexts.Work(peopleData);
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        ShowRedPoint();
    }

    public void OnChoose(bool chosen) => img_choosed.Active = chosen;

    void ShowRedPoint() => RedPointManager.Instance.SetRedPointUI(
        obj_redPoint, RedPointType.MainPanel_Btn_Student_InfoPanelStudentViewInfo, (int)peopleData.onlyId);
}
