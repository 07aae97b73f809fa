/*
 * Moves activities through three lists in the save: waiting, appeared and signed up.
 * AddActivityToPrepareList queues one with a random wait, OnWeekPassed counts it down,
 * AppearActivity draws its opponents and publishes it, and OnBaoMing moves it on and tells
 * listeners. An activity is taken out of one list before it enters the next.
 */
namespace Cloudpeak.Contests;

/// <summary>
/// The activities that other sects announce: each waits some weeks, appears, and can be signed up for (baoming).
/// </summary>
public sealed class ActivityManager : CommonInstance<ActivityManager>
{
    const int QueuedRow = 1, EnemyCount = 9;

    static ActivityData Saved => Live.Save.AllActivityData;

    public void FirstInitAllActivity() => AddActivityToPrepareList();

    public void AddActivityToPrepareList()
    {
        var row = DataTable._activityList[QueuedRow];
        var weeks = row.nextAppearWaitTime.SplitCfgOneDepth();
        Saved.ReadyToAppearActivityList.Add(new SingleActivityData
        {
            SettingId = row.Id,
            ReadyToAppear = true,
            OnlyId = ConstantVal.SetId,
            RemainWeek = RandomManager.Next(weeks[0], weeks[1]),
        });
    }

    public void OnWeekPassed()
    {
        // Works on a copy, because AppearActivity removes from the saved list while the loop runs.
        foreach (var activity in Saved.ReadyToAppearActivityList.Reverse().ToList())
        {
            // Counts down before it compares, so an activity with 1 week left appears in this very
            // call.
            if (--activity.RemainWeek <= 0)
                AppearActivity(activity);
        }
    }

    public void AppearActivity(SingleActivityData activity)
    {
        Saved.ReadyToAppearActivityList.Remove(activity);
        // The opponents are drawn before the activity joins the appeared list, so its entry there
        // is already complete.
        StudentActivitySet(activity);
        Saved.AppearActivityList.Add(activity);
        PanelManager.Instance.AddDanMu("昆仑派发布了新的评选活动", important: false);
    }

    /// <summary>Draws the opponents, from weak to strong, and the talent that is asked for.</summary>
    public void StudentActivitySet(SingleActivityData activity)
    {
        int top = Live.Save.AllZongMenData.ZongMenLevel switch
        {
            <= 10 => 40,
            <= 20 => 70,
            <= 30 => 100,
            <= 40 => 140,
            _ => 220,
        };
        // Whole-number division gives the step between opponents. At a top of 100 the draw runs
        // from 80 to 99 and the step is 8 or 9; with 8 the nine opponents get 24, 32 and so on up
        // to 88.
        int step = RandomManager.Next((int)MathF.Round(top * 0.8f), top) / 10;
        for (int i = 0; i < EnemyCount; i++)
        {
            var gender = RivalFighters.RandomGender();
            activity.EnemyStudentProList.Add((3 + i) * step);
            activity.EnemyStudentGenderList.Add((int)gender);
            activity.EnemyStudentNameList.Add(RoleManager.Instance.rdmName(gender));
            activity.EnemyStudentZongMenNameList.Add(ZongMenManager.Instance.RdmZongMenName());
        }

        // The upper bound of the draw is excluded, so the + 1 lets LingShi come up too.
        activity.NeedTalent = RandomManager.Next((int)StudentTalent.LianDan, (int)StudentTalent.LingShi + 1);
    }

    public void OnBaoMing(ulong onlyId)
    {
        // An id that is not among the appeared activities, such as one already signed up for,
        // changes nothing and sends no event.
        if (Saved.AppearActivityList.FirstOrDefault(appeared => appeared.OnlyId == onlyId) is not { } activity)
            return;

        // Both counts start equal, so the countdown bar starts full.
        activity.TotalWeek = activity.RemainWeek = DataTable.activityDic[activity.SettingId].prepareWeek.ToInt32();
        Saved.AppearActivityList.Remove(activity);
        Saved.BaoMingActivityList.Add(activity);
        // Sent after the move, so that listeners already find the activity in the signed-up list.
        EventCenter.Broadcast(TheEventType.OnActivityBaoMing, activity);
    }
}
