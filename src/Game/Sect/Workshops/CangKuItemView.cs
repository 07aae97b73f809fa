namespace Cloudpeak.Sect;

/// <summary>The cell of an item kept in the warehouse (cangku). Opened with the item and the <see cref="CangKuPanel"/>.</summary>
public sealed class CangKuItemView : ItemView
{
    readonly Label txt_count, txt_name;

    public CangKuItemView() => Add(btn.WithCount(out txt_count).Size(Metrics.CellSize).WithName(out txt_name));

    public CangKuPanel? parentPanel => Args.ArgOrDefault<CangKuPanel>(1);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        OnChoose(false);
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        (txt_count.Text, txt_name.Text) = (CountText, setting.name);
    }

    public void OnChoose(bool chosen) => img_bottom.Color = chosen ? ConstantVal.color_choosed : Color.White;
}
