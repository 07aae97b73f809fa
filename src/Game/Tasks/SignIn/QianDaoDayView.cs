/*
 * Shows one day of a sign-in plan and signs it when its button is clicked. Show draws the state
 * from the plan; Stamp drops the stamp and, once it has landed, signs the day, redraws and calls
 * OnSigned. Derived classes lay out the protected parts and react through OnStamping and OnSigned.
 */
namespace Cloudpeak.Tasks;

/// <summary>A day of a sign-in plan: its awards, and its button or its stamp. Opened with the day.</summary>
public abstract class QianDaoDayView : SingleViewBase
{
    const float StampTime = 1, StampScale = 3, CellSize = 120;

    protected readonly Label txt_day;
    protected readonly Node trans_awardGrid, obj_haveQian;

    readonly SignInPlan plan;
    readonly Button btn_qian;

    protected QianDaoDayView(SignInPlan plan)
    {
        this.plan = plan;
        Heading(out txt_day);
        Slot(out trans_awardGrid);
        Seal("已签到").As(out obj_haveQian);
        SmallButton(out btn_qian, "签到", Glaze.Amber);
    }

    public Button ClaimButton => btn_qian;

    int day => Arg<int>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_qian, Stamp);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Show();
    }

    /// <summary>The stamp has begun to fall.</summary>
    protected virtual void OnStamping()
    {
    }

    protected abstract void OnSigned();

    void Show()
    {
        txt_day.Text = $"第{day}天";
        trans_awardGrid.ShowItems(plan.AwardsOf(day), CellSize);
        // With 3 days signed, days 1 to 3 carry the stamp, and day 4 gets the button if it is due.
        obj_haveQian.Active = day <= plan.DaysSigned;
        obj_haveQian.SetScale(1);
        btn_qian.Active = plan.CanSign(day);
        Find<Surface>()?.ShowChosen(plan.CanSign(day));
    }

    void Stamp()
    {
        if (!plan.CanSign(day))
            return;

        // Ends a fall already under way, so that a second click does not leave two running.
        obj_haveQian.KillTweens();
        obj_haveQian.Active = true;
        obj_haveQian.SetScale(StampScale);
        obj_haveQian.ScaleTo(1, StampTime).OnComplete(() =>
        {
            // Must precede Show, which reads the new count of signed days.
            plan.Sign(day);
            Show();
            OnSigned();
        });
        OnStamping();
    }
}
