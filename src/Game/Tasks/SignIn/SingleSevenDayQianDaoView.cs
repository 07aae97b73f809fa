/*
 * Lays out a day of the seven-day plan, with button and stamp stacked in one place.
 */
namespace Cloudpeak.Tasks;

/// <summary>A day of the first week, as a row.</summary>
public sealed class SingleSevenDayQianDaoView : QianDaoDayView
{
    public SingleSevenDayQianDaoView() : base(SignInPlan.SevenDays) =>
        ListRow(txt_day.Width(150), trans_awardGrid.Align(Anchor.Left).Grow(), Stack(ClaimButton, obj_haveQian).Width(190));

    /// <summary>
    /// Clears the place for the falling stamp; Show sets the button again after signing.
    /// </summary>
    protected override void OnStamping() => ClaimButton.Active = false;

    protected override void OnSigned() => EventCenter.Broadcast(TheEventType.RefreshRedPointShow);
}
