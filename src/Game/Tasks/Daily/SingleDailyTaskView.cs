/*
 * Shows one daily task as a list row with its name, activity points and progress. Init wires the
 * two buttons once the record is among the arguments, and OnOpenIng fills in the texts and picks
 * what the task's status calls for. Claiming goes to TaskManager, and going to the task goes
 * through DailyTaskRoute.
 */
namespace Cloudpeak.Tasks;

/// <summary>A daily task, with a button that leads to it or claims it. Opened with the task's record.</summary>
public sealed class SingleDailyTaskView : SingleViewBase
{
    readonly Label txt_name, txt_process, txt_points;
    readonly Button btn_go, btn_getAward;
    readonly Node trans_haveGetAward;

    public SingleDailyTaskView() => ListRow(
        Icon("Icon/scroll", 88),
        Lines(Label(out txt_name, TextStyle.Name), Label(out txt_points, TextStyle.Gain)),
        Label(out txt_process),
        Stack(
            SmallButton(out btn_go, "前往", Glaze.Jade),
            SmallButton(out btn_getAward, "领取", Glaze.Amber),
            Seal("已领取").As(out trans_haveGetAward)).Width(180));

    SingleDailyTaskData task => Arg<SingleDailyTaskData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_getAward, () => TaskManager.Instance.OnGetDailyTaskAward(task));
        addBtnListener(btn_go, () =>
        {
            Ui.Find<GuideBookPanel>()?.Close();
            DailyTaskRoute.Follow(task);
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_name.SetText(task.Setting.des);
        txt_points.Text = $"可得{task.Setting.huoYueDuAdd}点活跃度";
        // Shows "1/1" once the task is no longer in progress and "0/1" before; the running count
        // in CurNum is not shown.
        txt_process.Text = Progress.YesOrNo(task.Status != AccomplishStatus.Processing).ToString();
        btn_go.Active = task.Status == AccomplishStatus.Processing;
        btn_getAward.Active = task.Status == AccomplishStatus.Accomplished;
        // Shown when neither button is, so just one of the three stacked controls is visible.
        trans_haveGetAward.Active = !btn_go.Active && !btn_getAward.Active;
    }
}
