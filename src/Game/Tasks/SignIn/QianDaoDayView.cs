namespace Cloudpeak.Tasks;

/// <summary>A day of a sign-in plan: its awards, and its button or its stamp. Opened with the day.</summary>
public abstract class QianDaoDayView : SingleViewBase
{
    const float StampTime = 1, StampScale = 3, CellSize = 120;

    readonly SignInPlan plan;
    readonly Surface card;
    readonly Label txt_day;
    readonly Node trans_awardGrid, obj_haveQian;
    readonly Button btn_qian;

    protected QianDaoDayView(SignInPlan plan)
    {
        this.plan = plan;
        card = ListRow(
            Heading(out txt_day).Width(150),
            Slot(out trans_awardGrid).Align(Anchor.Left).Grow(),
            Stack(SmallButton(out btn_qian, "签到", Glaze.Amber), Seal("已签到").As(out obj_haveQian)).Width(190));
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
        obj_haveQian.Active = day <= plan.DaysSigned;
        obj_haveQian.SetScale(1);
        btn_qian.Active = plan.CanSign(day);
        card.ShowChosen(plan.CanSign(day));
    }

    void Stamp()
    {
        if (!plan.CanSign(day))
            return;

        obj_haveQian.KillTweens();
        obj_haveQian.Active = true;
        obj_haveQian.SetScale(StampScale);
        obj_haveQian.ScaleTo(1, StampTime).OnComplete(() =>
        {
            plan.Sign(day);
            Show();
            OnSigned();
        });
        OnStamping();
    }
}

/// <summary>A day of the first week.</summary>
public sealed class SingleSevenDayQianDaoView() : QianDaoDayView(SignInPlan.SevenDays)
{
    protected override void OnStamping() => ClaimButton.Active = false;

    protected override void OnSigned() => EventCenter.Broadcast(TheEventType.RefreshRedPointShow);
}

/// <summary>A day of the thirty. Its second argument is its panel.</summary>
public sealed class SingleThirtyDayQianDaoView() : QianDaoDayView(SignInPlan.ThirtyDays)
{
    protected override void OnSigned() => Arg<ThirtyDayQianDaoPanel>(1).SuccessQian();
}
