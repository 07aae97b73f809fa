namespace Cloudpeak.Framework;

/// <summary>Chooses how many to buy. A third argument is the currency, with the price of one as its count.</summary>
public sealed class BuySliderPanel : ChooseItemSliderPanel
{
    readonly Image img_priceIcon;
    readonly Label txt_consume;

    public BuySliderPanel() : base("购买", Row(Caption("花费"), Pill(Icon(out var img_priceIcon, 48), Label(out var txt_consume))))
    {
        this.img_priceIcon = img_priceIcon;
        this.txt_consume = txt_consume;
    }

    ItemNeiCunData singlePriceItem => Arg<ItemNeiCunData>(2);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        CommonUtil.ShowItemIcon(img_priceIcon, singlePriceItem);
    }

    public override void OnChoosedNum(int num)
    {
        base.OnChoosedNum(num);
        txt_consume.SetText($"-{(ulong)num * singlePriceItem.count}");
    }
}
