/*
 * Shows one cost as an icon and a text whose form depends on the consume type. An item shows owned
 * against needed, in red or green, and opens its tips at a tap; a property shows just the amount,
 * and other types only the icon.
 */
namespace Cloudpeak.Items;

/// <summary>A cost without a frame (kuang). Arguments: the id, the amount needed, a <see cref="ConsumeType"/>.</summary>
public sealed class WithoutKuangConsumeView : SingleViewBase
{
    readonly Image icon;
    readonly Label txt;
    readonly Button btn;

    public WithoutKuangConsumeView() =>
        Add(Button(out btn, Row(Icon(out icon), Label(out txt, TextStyle.Name).NoWrap()).Gap(Metrics.SmallGap)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        (int id, int num, var consumeType) = (Arg<int>(0), Arg<int>(1), Arg<ConsumeType>(2));
        icon.SetSprite(consumeType.Describe(id).Icon);
        btn.IgnoresPointer = consumeType != ConsumeType.Item;
        if (consumeType != ConsumeType.Item)
        {
            txt.Text = consumeType == ConsumeType.Property ? $"{num}" : "";
            // Replaces the red or green that an earlier item cost may have left on this label.
            txt.Color = Palette.Ink;
            return;
        }

        long owned = ItemManager.Instance.FindSpendableCount(id);
        txt.Text = $"{UIUtil.ShowBigCount(owned)}/{UIUtil.ShowBigCount(num)}";
        // Compares the full numbers, not the shortened texts: 8 owned of 8 needed is green, 7 is
        // red.
        txt.Color = owned < num ? Color.Red : Color.Green;
        addBtnListener(btn, () => PanelManager.Instance.OpenItemTips(ItemNeiCunData.Of(id)));
    }
}
