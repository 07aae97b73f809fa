namespace Cloudpeak.Items;

/// <summary>A named cell of the bag. A tap opens the item's tips with their actions.</summary>
public sealed class KnapsackItemView : WithCountItemView
{
    readonly ItemTag trans_tag;
    readonly Label txt_name;

    public KnapsackItemView()
    {
        btn.Add(new ItemTag().As(out trans_tag));
        Add(btn.Size(Metrics.CellSize).WithName(out txt_name));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => Ui.Open<ItemTipsPanel>(itemData));
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        trans_tag.Show(itemData);
        txt_name.Text = setting.name;
    }
}
