/*
 * Flies one stack of goods across the screen and turns it into stock when a pointer enters it.
 * OnOpenIng fills in the icon and count and starts the flight; PickUp announces the goods, closes
 * the view and credits them.
 */
namespace Cloudpeak.Sect;

/// <summary>
/// Harvested goods that fly out and are picked up by a passing finger. Opened with the goods, a start and an end.
/// </summary>
public sealed class ReceiveItemView : SingleViewBase
{
    const float FlightSeconds = 1;

    readonly Image img_icon;
    readonly Label txt_num;

    public ReceiveItemView()
    {
        var token = new PointerArea().Size(120).Holding(Glow(180), Icon(out img_icon, 104)).WithCount(out txt_num);
        token.Entered += _ => PickUp();
        this.Float().Add(token);
    }

    ItemData itemData => Arg<ItemData>(0);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_icon.ShowItemIcon(itemData.SettingId);
        txt_num.Text = $"{itemData.Count}";
        // A tween still running on this view would fight the new flight over its position.
        this.KillTweens();
        WorldPosition = Arg<Vector2>(1);
        this.MoveWorldTo(Arg<Vector2>(2), FlightSeconds);
    }

    void PickUp()
    {
        var goods = ItemNeiCunData.Of(itemData.SettingId, (long)itemData.Count);
        goods.quality = (Quality)itemData.Quality;
        Log.Info("收获");
        EventCenter.Broadcast(TheEventType.GetItemFlyAnim, WorldPosition, goods);
        Close();
        // Money pills are paid out as LingShi instead of being stored: 3 pills valued at 50 each
        // give 150.
        if (goods.setting.Type == ItemType.MoneyDan)
            ItemManager.Instance.GetItem(ItemIdType.LingShi, ValueOfOne(goods) * goods.count);
        else
            ItemManager.Instance.GetItem(goods.settingId, goods.count);

        static ulong ValueOfOne(ItemNeiCunData pill) => (ulong)ItemManager.ValueAt(pill.quality, pill.setting.price.ToUInt64());
    }
}
