namespace Cloudpeak.Items;

/// <summary>
/// An item's cell with its count or level. A tap opens its tips, unless a derived view binds it in <c>Init</c>.
/// </summary>
public class WithCountItemView : ItemView
{
    public WithCountItemView() : this(Metrics.CellSize)
    {
    }

    protected WithCountItemView(float size) : base(size)
    {
        btn.WithCount(out var count, nameof(txt_count));
        txt_count = count;
    }

    public Label txt_count { get; }

    public override void RefreshShow()
    {
        base.RefreshShow();
        txt_count.Text = CountText;
        BindTips();
    }
}
