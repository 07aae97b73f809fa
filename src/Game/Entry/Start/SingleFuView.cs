namespace Cloudpeak.Entry;

/// <summary>One zone (fu) of the save manager. Opened with its index and the <see cref="ArchivePanel"/>.</summary>
public sealed class SingleFuView : SingleViewBase
{
    readonly Button btn;
    readonly Label txt_fuName;
    readonly Surface card;

    public SingleFuView() => Add(Button(out btn, Card(Heading(out txt_fuName)).As(out card).Width(420)));

    public int fuIndex => Arg<int>(0);

    public override void OnOpenIng()
    {
        txt_fuName.Text = M_ServerData.Title(fuIndex);
        ShowChosen(false);
        addBtnListener(btn, () => Arg<ArchivePanel>(1).OnChoosedFu(fuIndex));
    }

    public void ShowChosen(bool chosen) => card.ShowChosen(chosen);
}
