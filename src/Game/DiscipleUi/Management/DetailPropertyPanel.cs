namespace Cloudpeak.DiscipleUi;

/// <summary>Every battle property of a person, who is the argument, with what it does.</summary>
public sealed class DetailPropertyPanel : PanelBase
{
    readonly Node trans_grid;

    public DetailPropertyPanel() => TallPopup("详细属性", ScrollList(out trans_grid));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var cells = RoleManager.Instance.GetTotalBattlePro(Arg<PeopleData>(0));
        foreach (var cell in cells.Where(cell => cell.id != PropertyIdType.MpNum))
            AddSingle<SingleDetailPropertyView>(trans_grid, cell.id, cell.num, cell.quality);
    }
}
