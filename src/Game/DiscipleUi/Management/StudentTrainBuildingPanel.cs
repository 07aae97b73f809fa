namespace Cloudpeak.DiscipleUi;

/// <summary>The training hall, with every disciple of the roster. Nothing opens it, and its own button does nothing.</summary>
public sealed class StudentTrainBuildingPanel : BuildingPanelBase
{
    readonly Node trans_studentGrid;
    readonly Button btn_trainStudent;

    public StudentTrainBuildingPanel() : base(BuildingIdType.StudentTrain) => Body.Add(
        Well(ScrollGrid(out trans_studentGrid, columns: 4).WhenEmpty("还没有弟子")).Grow(),
        PrimaryButton(out btn_trainStudent, "训练"));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn_trainStudent, null);
        Refill<SingleStudentView>(trans_studentGrid, Live.Roster.allStudentList, this);
    }
}
