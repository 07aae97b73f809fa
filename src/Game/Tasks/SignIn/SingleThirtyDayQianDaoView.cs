namespace Cloudpeak.Tasks;

/// <summary>A day of the thirty, as a tile. Its second argument is its panel.</summary>
public sealed class SingleThirtyDayQianDaoView : QianDaoDayView
{
    public SingleThirtyDayQianDaoView() : base(SignInPlan.ThirtyDays) => Add(
        Card(txt_day, trans_awardGrid).Width(208).Pad(12, 20),
        ClaimButton.Float().Anchor(Anchor.Bottom),
        obj_haveQian.Float().Anchor(Anchor.Bottom, 0, 16));

    protected override void OnSigned() => Arg<ThirtyDayQianDaoPanel>(1).SuccessQian();
}
