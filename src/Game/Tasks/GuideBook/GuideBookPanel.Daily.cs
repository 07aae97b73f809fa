/*
 * Draws the daily page from the saved activity points: the bar, the chests, the preview of a
 * chest's awards and the sorted task list. ShowDailyTaskPage redraws all of it, on a tap of the
 * tab and after a daily claim while the page is open. TapChest either claims a chest or previews
 * it.
 */
namespace Cloudpeak.Tasks;

// The page of the daily tasks and their chests.
public sealed partial class GuideBookPanel
{
    static AllDailyTaskData Daily => Live.Save.AllDailyTaskData;

    public void ShowDailyTaskPage()
    {
        ShowPage(GuideBookPanelShowType.DailyTask);
        txt_active.Text = $"{Daily.CurActiveNum}";
        img_activeBar.FillAmount = (float)Daily.CurActiveNum / ActivityLadder.PointsFor(ActivityLadder.ChestCount - 1);
        foreach (var (index, chest) in boxSkeList.Index())
            chest.Play(ChestClip(Daily.ChestStatus(index)), loop: true);
        // Whole portions of points, read as an index from zero, name the chest after those
        // reached: one full portion previews index 1, the second chest.
        ShowSingleDailyProcessAward(Daily.CurActiveNum / ActivityLadder.PointsPerChest);
        Refill<SingleDailyTaskView>(trans_dailyTaskViewGrid, InListOrder(Daily.DailyTaskList, task => task.Status));
    }

    /// <summary>Previews a chest; past the last there is nothing to show.</summary>
    public void ShowSingleDailyProcessAward(int index)
    {
        trans_canGetDailyAward.Active = index < ActivityLadder.ChestCount;
        // Returning here also keeps the ladder from being asked for a chest past its end.
        if (!trans_canGetDailyAward.Active)
            return;
        trans_canGetDailyAwardGrid.ShowItems(ActivityLadder.AwardsOf(index), SmallCell);
        txt_canGetDailyAwardTxt.Text = $"活跃度达到{ActivityLadder.PointsFor(index)}可领取";
    }

    static string ChestClip(AccomplishStatus status) => status switch
    {
        AccomplishStatus.GetAward => "baoxiang_2",
        AccomplishStatus.Accomplished => "baoxiang_huangdong",
        _ => "baoxiang_1",
    };

    void TapChest(int index)
    {
        // The claim waits for the opening clip to complete, so the award is not given at the tap
        // itself. A chest already claimed matches neither branch, and a tap on it does nothing.
        if (Daily.ChestStatus(index) == AccomplishStatus.Accomplished)
            boxSkeList[index].Play("baoxiang_dakai", completed: () => Tasks.OnGetDailyTaskProcessAward(index));
        else if (Daily.ChestStatus(index) == AccomplishStatus.Processing)
            ShowSingleDailyProcessAward(index);
    }
}
