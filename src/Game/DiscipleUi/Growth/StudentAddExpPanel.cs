using System.Collections;

namespace Cloudpeak.DiscipleUi;

/// <summary>What each disciple learnt from a piece of work. Arguments: their experience before it, and the disciples.</summary>
public sealed class StudentAddExpPanel : PanelBase
{
    readonly Node trans_studentGrid;

    public StudentAddExpPanel() => Popup("弟子成长", ColumnSlot(out trans_studentGrid));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        foreach (var (beforeExp, p) in Arg<IEnumerable>(0).Cast<object>().Zip(Arg<IEnumerable<PeopleData>>(1)))
            AddSingle<SingleUpgradeStudentView>(trans_studentGrid, beforeExp, p);
    }
}
