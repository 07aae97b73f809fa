/*
 * Shows a scrolling list of eight sample tasks, the second marked as chosen, above a grid left
 * empty so that its placeholder text shows.
 */
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>A tall pop-up with a list that scrolls and one that is empty.</summary>
sealed class SampleListPanel : PanelBase
{
    public SampleListPanel()
    {
        TallPopup("每日任务",
            Tabs(out _, ["日常", "手札"]),
            ScrollList(out var list).Grow(2),
            Well(ScrollGrid(out _).WhenEmpty("暂无奖励")).Grow());
        foreach (int day in Enumerable.Range(1, 8))
            list.Add(Task(day)).ShowChosen(day == 2);
    }

    static Surface Task(int number)
    {
        var row = RowCard(
            Icon("Icon/furnace", 112),
            Lines(Label($"炼制丹药{number}次", TextStyle.Name), Caption("奖励：灵石 × 200"), Bar(out var fill, BarColor.Gold)),
            number == 1 ? Seal("已领取").Width(176) : SmallButton(out _, "前往"));
        // The float keeps the fraction: task 1 is full, to match its seal, task 2 half and task 8
        // an eighth, where whole numbers would give 0 from task 2 on.
        fill.FillAmount = 1f / number;
        return row;
    }
}
