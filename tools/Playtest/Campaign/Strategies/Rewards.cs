/*
 * Collects finished goals, daily awards, the sign-in and offline income, then uses each box in the
 * bag once. The two iterators claim nothing themselves: they yield actions, which Play carries out
 * one by one through hands.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Claims whatever has been earned, and opens every box.</summary>
sealed class Rewards(Hands hands) : IStrategy
{
    const int OfflineMinutesWorthClaiming = 30;

    static TaskManager Tasks => TaskManager.Instance;

    public void Play()
    {
        // ToList finishes both iterators before the first claim runs, so claims can change the
        // lists they came from; whatever a claim makes ready waits for the next turn.
        foreach (var claim in GuideBookClaims().Concat(DailyClaims()).ToList())
            hands.Do(Deed.Claim, claim);

        // FindAll returns a separate list, so opening a box may change the inventory during the
        // loop.
        foreach (var box in Live.Inventory.itemDataList.FindAll(item => Boxes.IsBox(item.setting.Type)))
            hands.Do(Deed.OpenBox, () => ItemUse.Use(box));
    }

    static IEnumerable<Action> GuideBookClaims()
    {
        var book = Live.Save.AllGuideBookData;
        foreach (var goal in book.SingleGuideBookTaskDataList.Where(goal => goal.Status == AccomplishStatus.Accomplished))
            yield return () => Tasks.OnGetGuideBookAward(goal, goal.Setting);

        foreach (var chapter in book.SingleChapterList)
        {
            // IndexOf finds the first step ready to claim, or -1, so a chapter yields at most one
            // claim a turn.
            if (chapter.ProcessAccomplishStatus.IndexOf((int)AccomplishStatus.Accomplished) is >= 0 and var step)
                yield return () => Tasks.OnGetGuideBookChapterProcessAward(chapter, step);
        }
    }

    static IEnumerable<Action> DailyClaims()
    {
        var daily = Live.Save.AllDailyTaskData;
        foreach (var task in daily.DailyTaskList.Where(task => task.Status == AccomplishStatus.Accomplished))
            yield return () => Tasks.OnGetDailyTaskAward(task);

        if (daily.ActiveAwardGetStatusList.IndexOf((int)AccomplishStatus.Accomplished) is >= 0 and var chest)
            yield return () => Tasks.OnGetDailyTaskProcessAward(chest);

        // Days are signed by number from 1: with two signed, this signs day 3.
        if (SignInPlan.SevenDays is { IsComplete: false, IsDue: true } week)
            yield return () => week.Sign(week.DaysSigned + 1);

        if (Live.Save.TimeData is { OffLineTotalMinute: >= OfflineMinutesWorthClaiming, OfflineItemList.Count: > 0 })
            yield return () => RoleManager.Instance.ReceiveOfflineIncome(ad: false);
    }
}
