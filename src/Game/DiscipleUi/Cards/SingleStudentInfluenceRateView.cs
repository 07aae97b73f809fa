namespace Cloudpeak.DiscipleUi;

/// <summary>The chance that disciples' work turns out in one quality. Arguments: the quality, the chance in percent.</summary>
public sealed class SingleStudentInfluenceRateView : SingleViewBase
{
    readonly Image img;
    readonly Label txt_quality, txt;

    public SingleStudentInfluenceRateView() => Add(Row(
        Icon(out img, 52).Holding(Label(out txt_quality, TextStyle.OverArt with { Size = 26 })),
        Label(out txt, TextStyles.Strong(30, Palette.Ink)).NoWrap()).Gap(6));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img.Sprite = ConstantVal.StudentInfluenceIcon(Arg<Quality>(0));
        txt_quality.Text = ConstantVal.QualityName(Arg<Quality>(0));
        txt.Text = $"{Arg<int>(1)}%";
    }
}
