/*
 * Moves one award leftwards each frame until it meets the panel's catcher or leaves the stage.
 * Either way it closes itself, and only a catch is reported to the panel.
 */
namespace Cloudpeak.World;

/// <summary>An extra (ultra) award that drifts across a trial's sky until it is caught. Arguments: place, item, panel.</summary>
public sealed class LiLianUltraAwardView : SingleViewBase
{
    public const float Side = 96;

    /// <summary>
    /// At 340 a second it crosses the sky's width of 1008 in about three seconds.
    /// </summary>
    const float speed = 340;
    const ulong HeapOfStones = 80;

    readonly Image img;

    public LiLianUltraAwardView() => this.Float().Add(Glow(2 * Side), Icon(out img, Side));

    public ItemNeiCunData item => Arg<ItemNeiCunData>(1);

    LiLianPanel parentPanel => Arg<LiLianPanel>(2);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Position = Arg<Vector2>(0);
        // Only a count of exactly 80 spirit stones gets the heap picture; any other count or item
        // shows the item's usual icon.
        bool isHeap = item is { settingId: ItemIdType.LingShi, count: HeapOfStones };
        img.SetSprite(isHeap ? "Item/img_fufai3" : CommonUtil.ItemIconOf(item.setting));
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A halt stops the drift but not the check below, so an award can still be caught while
        // the travellers stand.
        if (!parentPanel.startYieldShowFlyAnim)
            Position -= new Vector2(speed * deltaTime, 0);

        if (WorldBounds.Overlaps(parentPanel.CatcherBounds))
            CloseAfter(() => parentPanel.OnGetUltraItem(this));
        else if (WorldBounds.Right < Stage.Bounds.Left)
            Close();
    }
}
