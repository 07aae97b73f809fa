namespace Cloudpeak.Items;

/// <summary>An item's cell that marks an inlaid gem, and opens the tips at a tap.</summary>
public sealed class ShowTipsItemView : ItemView
{
    readonly ItemTag trans_tag;

    public ShowTipsItemView() => btn.Add(new ItemTag().As(out trans_tag));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        BindTips();
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        trans_tag.Show(itemData);
    }
}
