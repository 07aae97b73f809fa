/*
 * Floats one text upwards from a random spot while it swells, shrinks back and fades. Init does
 * all the work: it picks one of two labels, colours it by element and starts the tweens. Those
 * move the whole view, not the label.
 */
namespace Cloudpeak.BattleUi;

/// <summary>
/// A floating reaction name, reaction damage or battle word. Arguments: the text, whether it is a number, and its element.
/// </summary>
public sealed class YuanSuReactionTxtView : FinishKillEffect
{
    /// <summary>
    /// Given in seconds for the times; moveTime is also the lifetime handed to the base, so the
    /// rise fills the whole life of the view.
    /// </summary>
    const float bigScale = 1.3f, becomeBigTime = 0.2f, becomeSmallTime = 1, moveTime = 1.5f;

    static readonly (int Min, int Max) RdmXRange = (-100, 100), RdmYRange = (0, 100), RdmMoveYRange = (80, 120);

    readonly Label txt_num, txt_function;

    public YuanSuReactionTxtView() : base(moveTime) => Add(
        Label(out txt_num, TextStyle.Damage with { Size = 48 }).NoWrap(),
        Label(out txt_function, TextStyle.Damage with { Size = 60 }).NoWrap());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Stops tweens still running on this view before its position is set, or they would go on
        // moving it.
        this.KillTweens();
        Position = new Vector2(Draw(RdmXRange), Draw(RdmYRange));
        txt_num.Active = Arg<bool>(1);
        // The flag shows one label and hides the other, so only the shown one needs its text and
        // colours set below.
        txt_function.Active = !txt_num.Active;

        var (text, element) = (txt_num.Active ? txt_num : txt_function, Arg<YuanSuType>(2));
        text.Text = Arg<string>(0);
        text.Color = ConstantVal.YuanSuColor(element);
        text.OutlineColor = element is YuanSuType.None or YuanSuType.Water or YuanSuType.Light ? Palette.Night : Palette.PaperLight;
        this.MoveYTo(Position.Y + Draw(RdmMoveYRange), moveTime);
        this.ScaleTo(bigScale, becomeBigTime).OnComplete(() => this.ScaleTo(1, becomeSmallTime));
        // Waits 1 second and then fades for 1.5 - 1 = 0.5 seconds, so it ends together with the
        // rise.
        this.FadeTo(0, moveTime - becomeSmallTime).Delay(becomeSmallTime);
    }

    static int Draw((int Min, int Max) range) => RandomManager.Next(range.Min, range.Max);
}
