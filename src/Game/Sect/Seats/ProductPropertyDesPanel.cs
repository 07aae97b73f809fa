namespace Cloudpeak.Sect;

/// <summary>Explains what each production talent does for a building.</summary>
public sealed class ProductPropertyDesPanel : PanelBase
{
    readonly Node grid;

    public ProductPropertyDesPanel() => Popup("生产天赋", ColumnSlot(out grid).FillWidth());

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleProductProView>(grid, SingleProductProView.Texts.Keys.Order());
    }
}
