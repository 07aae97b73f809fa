namespace Cloudpeak.Items;

/// <summary>The tag in the corner of a cell that says that a gem is inlaid.</summary>
public sealed class ItemTag : Node
{
    readonly Node plate;
    readonly Label txt_tag;

    public ItemTag() => this.Fill().Float().WithTag(out plate, out txt_tag);

    public void Show(ItemNeiCunData item)
    {
        txt_tag.Active = false;
        CommonUtil.ShowItemTag(txt_tag, item);
        plate.Active = txt_tag.Active;
    }
}
