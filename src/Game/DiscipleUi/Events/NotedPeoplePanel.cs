namespace Cloudpeak.DiscipleUi;

/// <summary>The traitors whom the sect keeps on record.</summary>
public sealed class NotedPeoplePanel : PanelBase
{
    readonly Node grid;

    /// <summary>The record is as tall as the names in it, up to nearly the screen.</summary>
    const float GridHeight = 1300;

    public NotedPeoplePanel() => Popup("叛宗名录", Well(ScrollGrid(out grid, columns: 4).WhenEmpty("无人叛宗").MaxHeight(GridHeight)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleStudentView>(
            grid, Live.Save.NotedPeopleData.NotedList.Select(noted => NeiCunModel.LoadPeopleNeiCunData(noted.P)));
    }
}
