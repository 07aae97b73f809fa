namespace Cloudpeak.Items;

/// <summary>
/// A gain that rises and fades where it was made, over the texts and controls around it none: where its full rise would pass
/// over one, as a building's 全力 or name, it rises less, or from a little lower or aside. Arguments: the world position and
/// the item.
/// </summary>
public sealed class GetItemFlyUpAnimView : FinishKillEffect
{
    const float Rise = 130;
    const float Seconds = 1.5f;

    /// <summary>
    /// Pixels that the gain may rise between two frames drawn: it is drawn thirty times a second at most while it rises
    /// fastest, and less often as it slows, which the eye still follows smoothly, for half the frames or fewer.
    /// </summary>
    const float RiseStep = 2;

    /// <summary>The shares of the full rise that it may take, the fullest first.</summary>
    static readonly float[] Rises = [1, 0.7f, 0.45f, 0.3f];

    /// <summary>Where it may start from where it was made, in shares of the full rise down and of its width aside, nearest first.</summary>
    static readonly Vector2[] Starts =
        [new(0, 0), new(0, -0.3f), new(-0.5f, 0), new(0.5f, 0), new(-0.5f, -0.3f), new(0.5f, -0.3f), new(0, 0.3f), new(-1, 0), new(1, 0)];

    static readonly HashSet<Label> NoneFilling = [];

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
        (start, rise) = ClearRise(Position);
        Position = start;
        this.MoveYTo(start.Y + rise, Seconds);
        this.FadeTo(0, Seconds).Ease(Ease.InQuad);
    }

    /// <summary>Where the gain passes over the whole of its rise, in world space.</summary>
    public Rect Path => PathOf(start, rise);

    /// <summary>The first start and rise whose path covers no text or control that can be seen, else the one that covers least.</summary>
    (Vector2 Start, float Rise) ClearRise(Vector2 made)
    {
        var around = KeptOff();
        float width = WorldBounds.Width / Math.Max(Parent?.WorldMatrix.M11 ?? 1, float.Epsilon);
        var choices = Rises.SelectMany(share => Starts.Select(step => (Start: made + step * new Vector2(width, Rise), Rise: Rise * share)));
        return choices.MinBy(choice => HintPlaces.Covered(PathOf(choice.Start, choice.Rise), around));
    }

    /// <summary>The texts and controls that can be seen, which its rise keeps off; other gains pass over each other.</summary>
    public List<Rect> KeptOff()
    {
        var gains = Stage.Root.Descendants(activeOnly: true).OfType<GetItemFlyUpAnimView>().Where(gain => gain != this)
            .Select(gain => ReadableText.Area(gain.txt, NoneFilling).Inflate(-ReadableText.Inset)).ToHashSet();
        return [.. ReadableText.OnScreen(besides: this, controls: true, dimmed: false).Where(box => !gains.Contains(box))];
    }

    Rect PathOf(Vector2 from, float by)
    {
        var scale = Parent is { } parent ? new Vector2(parent.WorldMatrix.M11, parent.WorldMatrix.M22) : Vector2.One;
        var box = WorldBounds;
        var at = new Rect(box.Min + (from - Position) * scale, box.Size);
        return at.Union(at with { Y = at.Y + by * scale.Y });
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
