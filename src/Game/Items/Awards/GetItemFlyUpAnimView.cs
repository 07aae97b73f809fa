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

    /// <summary>The opacity above which the gain is read, not merely glimpsed as it fades.</summary>
    const float Readable = 0.5f;

    /// <summary>
    /// The share of its rise that the gain has made when it has faded to <see cref="Readable"/>: most of it, since it rises
    /// fastest first (eased out) and fades fastest last (eased in, so its opacity is 1 - t²).
    /// </summary>
    static readonly float ReadRise = Ease.OutQuad.Apply(MathF.Sqrt(1 - Readable));

    readonly Image img;
    readonly Label txt;

    /// <summary>Where it started and how far it rises, in its parent's space.</summary>
    Vector2 start;
    float rise;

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
        (start, rise) = (Position, Rise);
        this.MoveYTo(start.Y + rise, Seconds);
        this.FadeTo(0, Seconds).Ease(Ease.InQuad);
    }

    /// <summary>Where the gain passes while it can still be read, in world space.</summary>
    public Rect Path => PathOf(start, rise);

    /// <summary>Where the gain passes, in world space, from a start in its parent's space over the readable part of a rise.</summary>
    Rect PathOf(Vector2 from, float by)
    {
        var scale = Parent is { } parent ? new Vector2(parent.WorldMatrix.M11, parent.WorldMatrix.M22) : Vector2.One;
        var box = WorldBounds;
        var at = new Rect(box.Min + (from - Position) * scale, box.Size);
        return at.Union(at with { Y = at.Y + by * ReadRise * scale.Y });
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
