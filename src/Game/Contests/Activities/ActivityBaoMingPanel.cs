namespace Cloudpeak.Contests;

/// <summary>The activities that are open for signing up (baoming).</summary>
public sealed class ActivityBaoMingPanel : PanelBase
{
    readonly Node grid;

    /// <summary>The scroll is as tall as the activities, up to nearly the screen.</summary>
    const float ListHeight = 1400;

    public ActivityBaoMingPanel() => Popup("评选活动", ScrollList(out grid).WhenEmpty("暂无可报名的活动").MaxHeight(ListHeight));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleActivityBaoMingView>(grid, Live.Save.AllActivityData.AppearActivityList);
    }

    public override void Clear() => grid.CloseViews();
}
