namespace Cloudpeak.DiscipleUi;

/// <summary>A bullet comment (danmu). Arguments: its text, whether it is important, the height of its lane.</summary>
public sealed class DanMuTxtView : SingleViewBase
{
    const float fontsize_big = 40, fontsize_small = 32;

    readonly Label txt;

    public DanMuTxtView() => this.Float().Add(PaperPlate(Icon("Icon/notice", 44), Label(out txt, TextStyle.Name).NoWrap()));

    public int logicPosY => Arg<int>(2);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt.Text = Arg<string>(0);
        (txt.FontSize, txt.Color) = Arg<bool>(1) ? (fontsize_big, Color.Red) : (fontsize_small, Color.Black);
    }
}
