namespace Cloudpeak.Contests;

/// <summary>One side of a timed round: the sect's name, its score and its members.</summary>
sealed class ContestantStand : Node
{
    public const float CardWidth = 1032;

    readonly Label txt_name;
    readonly Grid grid;

    public ContestantStand(bool isRival)
    {
        string side = isRival ? "enemy" : "my";
        Score = new GrowingScore($"txt_{side}Score");
        txt_name = Heading("").Named($"txt_{side}ZongMenName").Align(Anchor.Left).Shrink();
        grid = XuanXiuPanel.MemberGrid().Named($"trans_{side}Grid");
        var tag = isRival ? Chip("对方", Palette.Cinnabar) : Chip("本宗", Palette.Jade);
        Add(Card(Row(tag, txt_name.Grow(), Score), Divider(), grid).Width(CardWidth));
    }

    public GrowingScore Score { get; }

    public SingleXuanXiuGroupData Group { get; private set; } = new();

    /// <param name="seconds">How long the score takes to grow to the group's total.</param>
    public void Present(SingleXuanXiuGroupData group, XuanXiuPanel panel, float seconds)
    {
        Group = group;
        txt_name.Text = group.zongMenName;
        grid.Columns = panel.Columns;
        panel.Refill<XuanXiuPrepareStudentView>(grid, group.pList, panel, false);
        Score.Begin(group.curScore, seconds);
    }
}
