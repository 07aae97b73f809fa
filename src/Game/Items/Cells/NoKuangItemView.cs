namespace Cloudpeak.Items;

/// <summary>An item without its frame (kuang), and its count beside it.</summary>
public sealed class NoKuangItemView : ItemView
{
    readonly Label txt_count;

    public NoKuangItemView() : base(Metrics.TouchTarget)
    {
        img_bottom.Active = false;
        Add(Row(btn, Label(out txt_count, TextStyle.Name).NoWrap()).Gap(0));
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        txt_count.Text = itemData.equipNeiCunData is null ? $"X{CountText}" : CountText;
        BindTips();
    }
}
