namespace Cloudpeak.Items;

/// <summary>
/// A gain that rises and fades where it was made. Among the texts and controls of its scene (<see cref="Placement.Gains.Around"/>),
/// as a building's 全力 and name on the mountain, it keeps its rise off them while it can be read: where its full rise would
/// pass over one it starts a little lower or aside, or rises less. Arguments: the world position and the item.
/// </summary>
public sealed class GetItemFlyUpAnimView : FinishKillEffect, IRisesClear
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

    /// <summary>The starts and rises that it may take from where it was made, in its parent's space, the usual first.</summary>
    (Vector2 Start, float Rise)[] rises = [];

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
        float width = WorldBounds.Width / Math.Max(Parent?.WorldMatrix.M11 ?? 1, float.Epsilon);
        rises = [.. Placement.Gains.Rises(Position, width, Rise)];
        (start, rise) = ClearRise(Position);
        Position = start;
        this.MoveYTo(start.Y + rise, Seconds);
        this.FadeTo(0, Seconds).Ease(Ease.InQuad);
    }

    /// <summary>Where the gain passes while it can still be read, in world space.</summary>
    public Rect Path => PathsFrom(Position)(start, rise);

    /// <summary>Where the gain would pass while it can still be read, in world space, by each of the rises open to it.</summary>
    public IEnumerable<Rect> Paths
    {
        get
        {
            var pathOf = PathsFrom(Position);
            return rises.Select(choice => pathOf(choice.Start, choice.Rise));
        }
    }

    /// <summary>
    /// The first of its <see cref="rises"/> whose path, while it can be read, covers none of the texts and controls around it,
    /// else the one that covers least (<see cref="Placement.Gains.Clearest"/>); the full rise from where it was made outside
    /// a scene, where nothing lies around it.
    /// </summary>
    (Vector2 Start, float Rise) ClearRise(Vector2 made)
    {
        var pathOf = PathsFrom(made);
        var paths = rises.Select(choice => pathOf(choice.Start, choice.Rise)).ToList();
        if (paths.Count == 0 || Placement.Gains.Around(Parent, paths.Aggregate((all, path) => all.Union(path))) is not { } around)
            return (made, Rise);
        return rises[Placement.Gains.Clearest(paths, around)];
    }

    /// <summary>
    /// Where the gain, standing at <paramref name="at"/> in its parent's space now, passes in world space from a start there
    /// over the readable part of a rise.
    /// </summary>
    Func<Vector2, float, Rect> PathsFrom(Vector2 at)
    {
        var scale = Parent is { } parent ? new Vector2(parent.WorldMatrix.M11, parent.WorldMatrix.M22) : Vector2.One;
        var box = WorldBounds;
        return (from, by) =>
        {
            var there = box.Moved((from - at) * scale);
            return there.Union(there with { Y = there.Y + by * ReadRise * scale.Y });
        };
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
