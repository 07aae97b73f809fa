namespace Cloudpeak.Contests;

/// <summary>The activities that are open for signing up (baoming).</summary>
public sealed class ActivityBaoMingPanel : PanelBase
{
    readonly Node grid;

    public ActivityBaoMingPanel() => TallPopup("评选活动", ScrollList(out grid).WhenEmpty("暂无可报名的活动"));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleActivityBaoMingView>(grid, Live.Save.AllActivityData.AppearActivityList);
    }

    public override void Clear() => grid.CloseViews();
}
