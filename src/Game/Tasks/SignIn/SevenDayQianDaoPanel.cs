namespace Cloudpeak.Tasks;

/// <summary>The gifts for the first seven real days on which the player signs in.</summary>
public sealed class SevenDayQianDaoPanel : PanelBase
{
    readonly Node grid;

    public SevenDayQianDaoPanel() => TallPopup("七日签到", Caption("每日签到一次，漏签不会错过奖励"), ScrollList(out grid));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleSevenDayQianDaoView>(grid, SignInPlan.SevenDays.Days);
    }
}
