namespace Cloudpeak.Framework;

/// <summary>A toast. Arguments: its text. Each has its own timer, and takes the highest line that no other is using.</summary>
public sealed class FloatWindowPanel : PanelBase
{
    public const float showTime = 0.5f;
    public const float FadeTime = 0.5f;

    const int LineCount = 5;

    /// <summary>The first line lies under the title plaque of the tallest pop-up, which a toast must leave readable.</summary>
    const float FirstLineTop = 340, LineStep = 84;

    readonly Node bg;
    readonly Label txt_content;
    int line;

    public FloatWindowPanel()
    {
        layerWeight = 1;
        IgnoresPointer = true;
        bg = Add(Band(Label(out txt_content)).MaxWidth(Stage.Width).Anchor(Anchor.Top));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_content.Text = Arg(0, "");
        int[] taken = [.. PanelManager.Instance.panelList.OfType<FloatWindowPanel>().Select(toast => toast.line)];
        line = Enumerable.Range(0, LineCount).Except(taken).FirstOrDefault(taken.Length % LineCount);
        bg.Offset(0, -FirstLineTop - line * LineStep).PopIn();
        this.After(showTime, () => bg.FadeTo(0, FadeTime).OnComplete(Close));
    }
}
