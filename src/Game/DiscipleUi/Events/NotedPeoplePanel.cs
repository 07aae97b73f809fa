namespace Cloudpeak.DiscipleUi;

/// <summary>The traitors whom the sect keeps on record.</summary>
public sealed class NotedPeoplePanel : PanelBase
{
    readonly Node grid;

    public NotedPeoplePanel() => TallPopup("叛宗名录", Well(ScrollGrid(out grid, columns: 4).WhenEmpty("无人叛宗")).Grow());

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleStudentView>(
            grid, Live.Save.NotedPeopleData.NotedList.Select(noted => NeiCunModel.LoadPeopleNeiCunData(noted.P)));
    }
}
