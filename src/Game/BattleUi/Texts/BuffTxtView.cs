/*
 * Fills a small button from one buff in Init, with colour and background chosen by whether the
 * buff is bad, and opens the buff's description when clicked.
 */
namespace Cloudpeak.BattleUi;

/// <summary>The label of one live buff, which is its argument: its name and the rounds that it has left.</summary>
public sealed class BuffTxtView : SingleViewBase
{
    /// <summary>
    /// A buff with 998 rounds left still shows the number after its name; from 999 on the name
    /// stands alone.
    /// </summary>
    const int MostRoundsShown = 998;

    static readonly Color goodTxtColor = Color.FromBytes(23, 49, 53), badTxtColor = Color.FromBytes(38, 11, 5);

    readonly Image img;
    readonly Label txt;
    readonly Button btn;

    public BuffTxtView() =>
        Add(Button(out btn, Image(out img).Size(118, 46).Pad(6, 0).Holding(Label(out txt, TextStyle.Small).Shrink())));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var buff = Arg<BattleBuff>(0);
        bool bad = buff.buffSetting.bad.IsFlag();
        txt.Text = buff.remainHuiHe > MostRoundsShown ? buff.buffSetting.name : $"{buff.buffSetting.name}{buff.remainHuiHe}";
        txt.Color = bad ? badTxtColor : goodTxtColor;
        img.SetSprite(bad ? ConstantVal.battleBuffBadBg : ConstantVal.battleBuffGoodBg);
        // WorldPosition is read at the click, so the tip opens where the label is by then.
        addBtnListener(btn, () => Ui.Open<NoTransparentTipsPanel>(buff.buffSetting.des, WorldPosition));
    }
}
