namespace Cloudpeak.Items;

/// <summary>The tiers of awards for the total charged (leichong).</summary>
public sealed class LeiChongPanel : PanelBase
{
    readonly Node grid;

    public LeiChongPanel() => TallPopup("累计充值", ScrollList(out grid));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleLeiChongView>(grid, Enumerable.Range(0, DataTable._leiChongList.Count));
    }
}
