/*
 * Shows the icon and amount of a cost, in one of two ways chosen by Init. An item goes to
 * ShowItem, which sets the owned count against the needed one and opens the item's tips at a tap;
 * any other kind shows the bare amount and takes no taps.
 */
namespace Cloudpeak.Framework;

/// <summary>
/// What an action costs, against what is owned. Arguments: the id, the amount needed, a <see cref="ConsumeType"/>.
/// </summary>
public sealed class SingleConsumeView : SingleViewBase
{
    const float minWidth = 100;

    static readonly Color EnoughColor = Color.FromBytes(0, 99, 0);

    readonly Image icon, img_bg;
    readonly Label txt;
    readonly Button btn;

    public SingleConsumeView() => this.MinWidth(minWidth).Add(Button(out btn,
        Row(Cell(out img_bg, out icon, 80), Label(out txt, TextStyle.Name with { Size = 32 }).NoWrap()).Gap(12).Pad(0, 4)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        (int id, int num, var consumeType) = (Arg<int>(0), Arg<int>(1), Arg<ConsumeType>(2));
        icon.SetSprite(consumeType.Describe(id).Icon);
        // Only an item has tips to open, so for other kinds the button lets the pointer through.
        btn.IgnoresPointer = consumeType != ConsumeType.Item;
        if (consumeType == ConsumeType.Item)
        {
            // This item carries just the id, enough for the frame and the tips; the needed amount
            // travels separately.
            ShowItem(new ItemNeiCunData { settingId = id }, num);
            return;
        }
        img_bg.SetSprite("Kit/cell_empty");
        txt.SetText($"{num}");
        // Sets the neutral color again, in case an earlier Init left the label red or green.
        txt.Color = Palette.Ink;
    }

    public override void Clear() => img_bg.CloseViews();

    void ShowItem(ItemNeiCunData item, int needed)
    {
        long owned = ItemManager.Instance.FindSpendableCount(item.settingId);
        CommonUtil.ShowItemFrameImg(img_bg, item);
        txt.SetText($"{UIUtil.ShowBigCount(owned)}/{UIUtil.ShowBigCount(needed)}");
        // Compares the full counts, not the shortened texts: owning 5 of 5 is enough, 4 of 5 turns
        // red.
        txt.Color = owned < needed ? Color.Red : EnoughColor;
        addBtnListener(btn, () => PanelManager.Instance.OpenItemTips(item));
    }
}
