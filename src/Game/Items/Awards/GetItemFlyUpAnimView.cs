namespace Cloudpeak.Items;

/// <summary>A gain that rises and fades where it was made. Arguments: the world position and the item.</summary>
public sealed class GetItemFlyUpAnimView : FinishKillEffect
{
    const float Rise = 130;
    const float Seconds = 1.5f;

    /// <summary>
    /// Pixels that the gain may rise between two frames drawn: it is drawn thirty times a second at most while it rises
    /// fastest, and less often as it slows, which the eye still follows smoothly, for half the frames or fewer.
    /// </summary>
    const float RiseStep = 2;

    readonly Image img;
    readonly Label txt;

    public GetItemFlyUpAnimView() : base(Seconds)
    {
        Add(Row(Icon(out img, 64), Label(out txt, TextStyle.Digits with { Size = 40 }).NoWrap()).Gap(4));
        SlowMotionStep = RiseStep;
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var gain = Proceeds(Arg<ItemNeiCunData>(1));
        CommonUtil.ShowItemIcon(img, gain);
        txt.Text = $"+{gain.count}";

        this.KillTweens();
        WorldPosition = Arg<Vector2>(0);
        Alpha = 1;
        this.MoveYTo(Position.Y + Rise, Seconds);
        this.FadeTo(0, Seconds).Ease(Ease.InQuad);
    }

    /// <summary>Pills that are made to be sold show as the spirit stones that they fetch.</summary>
    static ItemNeiCunData Proceeds(ItemNeiCunData item)
    {
        if (item.setting.Type != ItemType.MoneyDan)
            return item;

        int price = ItemManager.ValueAt(item.quality, item.setting.price.ToUInt64());
        return ItemNeiCunData.Of(ItemIdType.LingShi, (long)item.count * price);
    }
}
