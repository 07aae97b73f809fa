/*
 * One card of the offer, which turns taps and drags into two calls on the panel passed to it. A
 * tap reports the card, and the panel answers through OnChoose on its cards, which brightens one
 * and dims the rest. Only a chosen card follows the finger; once lifted far enough it reports
 * itself as slid, and the panel closes the cards and starts the award.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>
/// A talent on offer: a tap chooses it, and dragging it upwards then confirms it. Arguments: the talent, its quality, the
/// element that goes with fighting, the panel.
/// </summary>
public sealed class SingleTalentView : SingleViewBase
{
    const float dragDistanceNeedY = 150;
    const float DimAlpha = 0.2f, FadeSeconds = 0.5f;

    readonly Figure ske = new("Ui/talent_card");
    readonly Image img_talent;
    readonly Node trans_card, trans_look;
    readonly Label txt;
    readonly Button btn;
    bool choosed;

    public SingleTalentView()
    {
        Add(Button(out btn, Column(
            Stack(ske.Size(250, 360).Anchor(Anchor.Center), Icon(out img_talent, 136)).As(out trans_card),
            Plate(Label(out txt, TextStyle.Gilt).Shrink()).Width(280)).Gap(Metrics.SmallGap).As(out trans_look)));
        // The height is measured from the press point, not from the last event, so Lift sets the
        // shift outright and does not add it up.
        btn.Dragged += e => Lift(e.Position.Y - e.PressPosition.Y);
        btn.DragEnded += _ => trans_card.ShiftTo(Vector2.Zero, Motion.Bar);
    }

    public StudentTalent talent => Arg<StudentTalent>(0);

    public Quality quality => Arg<Quality>(1);

    public YuanSuType yuanSu => Arg<YuanSuType>(2);

    public Vector2 EffectStartPos => img_talent.WorldPosition;

    TalentTestPanel talentTestPanel => Arg<TalentTestPanel>(3);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn, () => talentTestPanel.OnChoosedCertainTalent(this));
        choosed = false;
        trans_look.Alpha = 1;
        trans_card.Shift = Vector2.Zero;
        txt.Text = $"{ConstantVal.QualityName(quality)}.{StudentTexts.Talent(talent, yuanSu)}";
        img_talent.SetSprite($"Icon/talent_{(int)talent}");
        ske.Play($"{(int)quality}", loop: true);
    }

    public void OnChoose(bool chosen)
    {
        choosed = chosen;
        // Stops a fade still under way, so that quick taps on different cards do not leave two
        // tweens pulling at one alpha.
        trans_look.KillTweens();
        trans_look.FadeTo(chosen ? 1 : DimAlpha, FadeSeconds);
    }

    void Lift(float height)
    {
        // A slide makes the panel close this card while the finger may still be moving; the open
        // check keeps that from starting a second award.
        if (!choosed || !IsOpen)
            return;

        // The glide back from an earlier release would otherwise fight the finger over the shift.
        trans_card.KillTweens();
        trans_card.Shift = new Vector2(0, Math.Max(0, height));
        if (height >= dragDistanceNeedY)
            talentTestPanel.OnSlidedTalent(this);
    }
}
