namespace Cloudpeak.Framework;

/// <summary>
/// An explanation that hangs from the button that asked for it. Arguments: the text, the button's world position.
/// </summary>
public sealed class NoTransparentTipsPanel : PanelBase
{
    const float TipWidth = 600;

    readonly Label txt_des;

    public NoTransparentTipsPanel()
    {
        Add(TapArea(out var btn_emptyClose));
        this.btn_emptyClose = btn_emptyClose;
        trans_content = Add(NightCard(Paragraph(out txt_des)).Width(TipWidth).Pivot(Anchor.Top));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var contentPos = Arg<Vector2>(1);
        txt_des.SetText(Arg<string>(0));
        Log.Info("该tips的contentPos的y坐标为" + contentPos.Y);
        trans_content.WorldPosition = contentPos;
        trans_content.StandClear(besides: this, contentPos);
    }
}
