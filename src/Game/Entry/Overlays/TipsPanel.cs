namespace Cloudpeak.Entry;

/// <summary>
/// A bubble of text that hangs from a point, inside the screen and off what it would hide where it can. Opened with the
/// text and that point.
/// </summary>
public sealed class TipsPanel : EmptyClosePanel
{
    readonly Label txt_des;

    public TipsPanel() => trans_content = Add(NightCard(Paragraph(out txt_des)).Width(560).Pivot(0.5f, 1));

    protected override Node blockParent => trans_content;

    public override void OnOpenIng()
    {
        txt_des.Text = Arg<string>(0);
        trans_content.WorldPosition = Arg<Vector2>(1);
        trans_content.StandClear(besides: this, Arg<Vector2>(1));
        base.OnOpenIng();
    }
}
