/*
 * Shows how many weeks remain before one signed-up activity, as a text and a bar. Opening sets the
 * bar at once; later each refresh event that concerns this activity swaps in the event's record
 * and lets the bar glide to its new length.
 */
namespace Cloudpeak.Contests;

/// <summary>The weeks left until an activity that the sect has signed up for. Arguments: the activity.</summary>
public sealed class ActivityCountdownView : SingleViewBase
{
    const float TweenSeconds = 1;

    readonly Image bar;
    readonly Label txt;

    public ActivityCountdownView() => Add(NightCard(Label(out txt, TextStyle.Small).Shrink(), Bar(out bar)).Width(400));

    public SingleActivityData singleActivityData { get; private set; } = new();

    ActivitySetting activitySetting => DataTable.activityDic[singleActivityData.SettingId];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        singleActivityData = Arg<SingleActivityData>(0);
        RegisterEvent(TheEventType.RefreshActivityCountdownShow, OnWeekPassed);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        OnBarProcess(tween: false);
    }

    void OnWeekPassed(object?[] args)
    {
        var activity = args.Arg<SingleActivityData>(0);
        // The event may concern another activity, so the ids are compared and a foreign one is
        // ignored.
        if (activity.OnlyId != singleActivityData.OnlyId)
            return;

        singleActivityData = activity;
        OnBarProcess(tween: true);
    }

    void OnBarProcess(bool tween)
    {
        // The cast keeps the fraction: 3 of 4 weeks gives 0.75, where whole-number division would
        // give 0. The bar is full while RemainWeek still equals TotalWeek.
        float left = (float)singleActivityData.RemainWeek / singleActivityData.TotalWeek;
        if (tween)
            bar.FillTo(left, TweenSeconds);
        else
            bar.FillAmount = left;
        txt.Text = $"{activitySetting.name}{singleActivityData.RemainWeek}周后开始";
    }
}
