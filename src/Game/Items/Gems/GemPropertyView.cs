namespace Cloudpeak.Items;

/// <summary>
/// A property of a gem, with a bar against the most that it can be. Opened with true, the property and the gem; or with false
/// for an empty line.
/// </summary>
public class GemPropertyView : SingleViewBase
{
    const float CountSeconds = 1;

    readonly Node trans_havePro, trans_noPro;
    readonly Label txt_name, txt_num;
    readonly Image img_bar, img_studentBar;

    int theInitNum;

    public GemPropertyView() : this(TextStyle.Caption)
    {
    }

    protected GemPropertyView(TextStyle style)
    {
        var bar = Bar(out img_studentBar, BarColor.Gold, 18);
        Bar(out img_bar, BarColor.Green, 18);
        img_bar.SetParent(img_studentBar.Parent);
        this.FillWidth().Add(
            Column(Row(Label(out txt_name, style).Shrink().Align(Anchor.Left).Grow(), Label(out txt_num, style).NoWrap()).Gap(4), bar)
                .Gap(2).FillWidth().As(out trans_havePro),
            Label("暂无属性", style).As(out trans_noPro));
    }

    SinglePropertyNeiCunData propertyData => Arg<SinglePropertyNeiCunData>(1);

    float Limit => Arg<GemNeiCunData>(2).Limit();

    public override void OnOpenIng()
    {
        trans_havePro.Active = Arg<bool>(0);
        trans_noPro.Active = !trans_havePro.Active;
        if (!trans_havePro.Active)
            return;

        txt_name.Text = DataTable.propertyDic[(int)propertyData.id].name;
        ShowNumber(propertyData.num);
        img_bar.FillAmount = propertyData.num / Limit;
        img_studentBar.FillAmount = 0;
    }

    /// <summary>Counts up from nothing to what the property would be without any disciple.</summary>
    public void TweenVal(int value, Action? completed)
    {
        theInitNum = value;
        Count(img_bar, 0, value).OnComplete(() => completed?.Invoke());
    }

    /// <summary>Counts on to what the disciples made of it.</summary>
    public void TweenStudentVal(int value) => Count(img_studentBar, theInitNum, value);

    Tween Count(Image bar, int from, int to)
    {
        ShowNumber(from);
        txt_num.TweenNumber(from, to, CountSeconds, ShowNumber);
        bar.FillAmount = 0;
        return bar.FillTo(to / Limit, CountSeconds);
    }

    void ShowNumber(float value) => txt_num.Text = GemFacts.Show(propertyData.id, (int)value);
}

/// <summary>The summed property of a gem, under its socket.</summary>
public sealed class InEquipGemPropertyView() : GemPropertyView(TextStyle.Small);
