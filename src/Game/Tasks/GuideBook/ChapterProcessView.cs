/*
 * Shows one step in the chapter page's carousel and passes the choice of it to the panel. A tap,
 * or the carousel's snap to this view, calls the panel's OnChoosedProcess, which in turn calls
 * OnChoosed on the step views to light the chosen one. The tick and the percentage are set on
 * opening, while the red dot is also redrawn on its own event.
 */
namespace Cloudpeak.Tasks;

/// <summary>One of a chapter's ten steps of progress. Opened with the chapter's record, the step and the panel.</summary>
public sealed class ChapterProcessView : SingleViewBase
{
    readonly Button btn;
    readonly Label txt;
    readonly Node obj_gotAward, obj_redPoint, obj_choosed;

    public ChapterProcessView() => this.Width(132).Add(
        Glow(130).Float().Offset(0, 18).As(out obj_choosed),
        Button(out btn, Column(Icon("Icon/gift", 76).WithRedDot(out obj_redPoint), Label(out txt, TextStyle.Small)).Gap(0)),
        Icon("Kit/tick", 56).As(out obj_gotAward).Float().Offset(22, 4));

    SingleChapterGuideBookData chapter => Arg<SingleChapterGuideBookData>(0);

    int index => Arg<int>(1);

    /// <summary>
    /// Steps count from zero, so step 0 reads (0 + 1) * 100 / 10 = 10% and step 9 reads 100%.
    /// </summary>
    public static string Percent(int step) => $"{(step + 1) * 100 / TaskManager.ChapterStepCount}%";

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, Choose);
        RegisterEvent(TheEventType.NevigateScrollAutoPoint, OnCarouselSnapped);
        RegisterEvent(TheEventType.RefreshGuideBookRedPoint, RefreshRedPoint);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        obj_gotAward.Active = chapter.StepStatus(index) == AccomplishStatus.GetAward;
        txt.Text = Percent(index);
        RefreshRedPoint();
    }

    public void RefreshRedPoint() => RedPointManager.Instance.SetRedPointUI(
        obj_redPoint, RedPointType.MainPanel_Btn_Task_GuideBookTask_SingleChapterProcessTask,
            TaskManager.StepDotId(chapter.Chapter, index));

    public void OnChoosed(bool chosen) => obj_choosed.Active = chosen;

    void Choose() => Arg<GuideBookPanel>(2).OnChoosedProcess(index);

    /// <summary>
    /// The event does not name a step, so the node it carries is compared with this view, and the
    /// other steps ignore it.
    /// </summary>
    void OnCarouselSnapped(object?[] args)
    {
        if (args.Arg<Node>(0) == this)
            Choose();
    }
}
