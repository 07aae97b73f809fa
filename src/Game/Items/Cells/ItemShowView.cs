namespace Cloudpeak.Items;

/// <summary>The icon and the plain count of a saved <see cref="ItemData"/>, which is the argument.</summary>
public sealed class ItemShowView : SingleViewBase
{
    readonly Image icon;
    readonly Label txt_num;

    public ItemShowView() => Add(Row(Icon(out icon, 72), Label(out txt_num, TextStyle.Name).NoWrap()).Gap(Metrics.SmallGap));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var itemData = Arg<ItemData>(0);
        icon.SetSprite(ConsumeType.Item.Describe(itemData.SettingId).Icon);
        txt_num.Text = $"{itemData.Count}";
    }
}
