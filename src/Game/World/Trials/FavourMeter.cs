namespace Cloudpeak.World;

/// <summary>A bar of favour (haogan) with a heart at each of its three bands, or of hatred (chouhen) with one mark.</summary>
public sealed class FavourMeter : Node
{
    const float BarWidth = 440, Unreached = 0.2f;

    static readonly (int From, string Mark)[] Bands =
    [
        (ConstantVal.littleHaoGanDu, ConstantVal.haoGanXin1),
        (ConstantVal.middleHaoGanDu, ConstantVal.haoGanXin2),
        (ConstantVal.bigHaoGanDu, ConstantVal.haoGanXin3),
    ];

    readonly Image img_bar;
    readonly Image[] marks;

    public FavourMeter() => this.Size(BarWidth, 96).Add(
    [
        Bar(out img_bar).Anchor(Anchor.Bottom, 0, 6),
        .. Repeat(out marks, Bands.Length, i => Icon(null, 60).At(BarWidth * (Share(Bands[i].From) - 0.5f), 16)),
    ]);

    public void Show(int favour)
    {
        ShowMarks(favour);
        ShowBar(favour);
    }

    /// <summary>Runs the bar from one favour to a higher one in a second, emptying it on the way from hatred to favour.</summary>
    public void Rise(int from, int to)
    {
        ShowBar(from);
        if (from < 0 && to >= 0)
        {
            ShowMarks(from);
            img_bar.FillTo(0, 0.5f).OnComplete(() => Fill(to, 0.5f));
        }
        else
        {
            Fill(to, 1);
        }
    }

    void Fill(int favour, float seconds)
    {
        ShowMarks(favour);
        ShowColor(favour);
        img_bar.FillTo(Share(favour), seconds);
    }

    void ShowBar(int favour)
    {
        img_bar.KillTweens();
        ShowColor(favour);
        img_bar.FillAmount = Share(favour);
    }

    void ShowColor(int favour) => img_bar.SetBarColor(favour < 0 ? BarColor.Red : BarColor.Green);

    void ShowMarks(int favour)
    {
        foreach (var (mark, band) in marks.Zip(Bands))
        {
            mark.Active = favour >= 0 || mark == marks[^1];
            mark.SetSprite(ConstantVal.resCommonPath + (favour < 0 ? ConstantVal.chouHenIcon : band.Mark));
            mark.Alpha = Math.Abs(favour) >= band.From ? 1 : Unreached;
        }
    }

    static float Share(int favour) => (float)Math.Abs(favour) / ConstantVal.fullHaoGanDu;
}
