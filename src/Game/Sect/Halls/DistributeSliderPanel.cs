namespace Cloudpeak.Sect;

/// <summary>Chooses a number of disciples for a hall. Opened with the hall's panel and the most that can be chosen.</summary>
public sealed class DistributeSliderPanel : PanelBase
{
    readonly Slider slider;
    readonly Label txt;
    readonly Button btn;

    public DistributeSliderPanel()
    {
        Dialog("分配弟子", Label(out txt, TextStyle.Figure), Slider(out slider).FillWidth(), PrimaryButton(out btn, "确定"));
        slider.Changed += Choose;
    }

    public int curChoosedNum { get; private set; }

    int maxNum => Arg<int>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, Close);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        slider.SetWithoutNotify(0);
        Choose(0);
    }

    void Choose(float share)
    {
        curChoosedNum = (int)Math.Round(maxNum * share);
        txt.Text = $"{curChoosedNum}/{maxNum}";
    }
}
