/*
 * Fills a grid with the thirty days, scrolls to the next one and, if it is due, clicks its button
 * a frame later. Closing stays disabled until that tile reports back through SuccessQian.
 */
namespace Cloudpeak.Tasks;

/// <summary>The thirty-day sign-in. It signs the day that is due by itself, and cannot be left before that.</summary>
public sealed class ThirtyDayQianDaoPanel : PanelBase
{
    readonly Node grid;
    readonly ScrollViewNevigation nevigation;

    public ThirtyDayQianDaoPanel() => TallPopup("每日签到",
        Caption("三十日为一轮，签满后重新开始"),
        ScrollGrid(out grid, columns: 4).WithNavigation(out nevigation));

    static SignInPlan Plan => SignInPlan.ThirtyDays;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var days = Refill<SingleThirtyDayQianDaoView>(grid, Plan.Days, this);
        // The count serves as a zero-based index: 4 signed gives day 5, and 30 signed falls back
        // to the last day.
        var next = days.ElementAtOrDefault(Plan.DaysSigned) ?? days[^1];
        btn_emptyClose?.Active = !Plan.IsDue;
        this.NextFrame(() =>
        {
            nevigation.NevigateImmediately(next);
            if (Plan.IsDue)
                next.ClaimButton.Click();
        });
    }

    public void SuccessQian() => btn_emptyClose?.Active = true;
}
