namespace Cloudpeak.Items;

/// <summary>
/// An award pop-up that also lists who gained experience. After the awards: their experience before, and the people.
/// </summary>
public class GetAwardWithStudentUpgradePanel : GetAwardPanel
{
    readonly Node trans_studentGrid;

    public GetAwardWithStudentUpgradePanel() : this(details: [])
    {
    }

    protected GetAwardWithStudentUpgradePanel(ReadOnlySpan<Node> details)
        : base("恭喜获得", [ColumnSlot(out var trans_studentGrid), .. details]) =>
        this.trans_studentGrid = trans_studentGrid;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var studentBeforeExpList = Args.ArgOrDefault<IEnumerable<int>>(1) ?? [];
        foreach (var (exp, student) in studentBeforeExpList.Zip(Args.ArgOrDefault<IEnumerable<PeopleData>>(2) ?? []))
            AddSingle<SingleUpgradeStudentView>(trans_studentGrid, exp, student);
    }

    public override void Clear()
    {
        base.Clear();
        trans_studentGrid.CloseViews();
    }
}
