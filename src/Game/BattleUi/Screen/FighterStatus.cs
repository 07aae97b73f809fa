/*
 * Draws one fighter's state from the PeopleData and buffs handed to it, and keeps none of them.
 * Show sets the whole corner at once when a fighter comes on. After that, the Animate methods let
 * single bars glide to a new share, while the other Show methods set theirs directly. The side
 * given to the constructor mirrors the layout and decides which details appear.
 */
namespace Cloudpeak.BattleUi;

/// <summary>One side's corner of the battle screen: its fighter's face, name and bars, its shield, elements and buffs.</summary>
sealed class FighterStatus : Column
{
    public const float ChangeTime = 0.5f;

    const float HealTime = 0.3f;
    /// <summary>
    /// The resistance that fills the bar: a value of 25 gives a share of 0.25.
    /// </summary>
    const float FullResistance = 100;

    readonly PersonFace portrait = new();
    readonly Label txt_name, txt_hp, txt_huZhao;
    readonly Image img_yuanSu, img_hpBar, img_energyBar, img_attackCD, img_kangXingBar, img_huZhao;
    readonly Node trans_huZhao, trans_buffTxtParent;
    readonly bool left;

    public FighterStatus(bool left)
    {
        this.left = left;
        var outer = left ? Anchor.Left : Anchor.Right;
        this.Width(490).Gap(8).Holding(
            Inwards(
                Avatar(portrait, 150).Holding(Icon(out img_yuanSu, 52).Float().Anchor(Anchor.BottomRight).Hidden()),
                Column(
                    Label(out txt_name, TextStyle.OverArt with { Size = 36 }).Shrink().Align(outer).FillWidth().Height(44),
                    Bar(out img_hpBar, out txt_hp, left ? BarColor.Green : BarColor.Red).WithLossTrail(img_hpBar),
                    Row(Mark("气"), Bar(out img_energyBar, BarColor.Blue).Grow()).Gap(6),
                    Row(
                        Mark("速"), Bar(out img_attackCD, BarColor.Gold, 18).Grow(),
                        Mark("抗"), Bar(out img_kangXingBar, BarColor.Green, 18).Grow()).Gap(6)).Gap(0).Grow()),
            Inwards(
                Elements,
                Stack(Row(Icon("Icon/shield", 44), Bar(out img_huZhao, out txt_huZhao, BarColor.Gold).Grow())
                    .Gap(4).FillWidth().As(out trans_huZhao)).Grow()),
            GridSlot(out trans_buffTxtParent, 4).FillWidth().Gap(4, 6));
        // These two bars fill from the screen's edge inwards, so the two sides mirror each other.
        // The attack and resistance bars keep the same direction on both sides.
        img_hpBar.FillMode = img_energyBar.FillMode = left ? FillMode.LeftToRight : FillMode.RightToLeft;
    }

    /// <summary>
    /// The initializer runs before the constructor's body, which already places this row in the
    /// layout.
    /// </summary>
    public ElementRow Elements { get; } = new();

    public void Show(PeopleData p)
    {
        portrait.Refresh(p);
        // The phase is added on the right side alone, and only for a fighter with at least two:
        // phase 1 of 3 reads as "name(1/3)".
        txt_name.Text = !left && p.totalPhase >= 2 ? $"{p.name}({p.curPhase}/{p.totalPhase})" : p.name;
        img_yuanSu.Active = !left;
        img_yuanSu.Sprite = ConstantVal.YuanSuIcon(p.yuanSu);
        ShowHealth(p);
        img_energyBar.SetFill(p.EnergyGauge.Share);
        // The attack bar starts empty, because PeopleData is not asked for its progress; callers
        // report that through ShowAttackCD.
        ShowAttackCD(0);
    }

    public void ShowHealth(PeopleData p)
    {
        txt_hp.Text = $"{p.HpGauge}";
        img_hpBar.SetFill(p.HpGauge.Share);
    }

    /// <summary>
    /// The figure changes at once and the bar follows over HealTime, so for a moment the two
    /// differ. ShowHealth is the variant that sets both without a glide.
    /// </summary>
    public void AnimateHealth(PeopleData p)
    {
        txt_hp.Text = $"{p.HpGauge}";
        img_hpBar.Refill(p.HpGauge.Share, HealTime);
    }

    public void AnimateEnergy(PeopleData p) => img_energyBar.Refill(p.EnergyGauge.Share, ChangeTime);

    public void ShowAttackCD(float share) => img_attackCD.FillAmount = share;

    public void ShowResistance(int kangXing) => img_kangXingBar.SetFill(kangXing / FullResistance);

    public void AnimateResistance(int kangXing) => img_kangXingBar.Refill(kangXing / FullResistance, ChangeTime);

    public void ShowBuffs(IEnumerable<BattleBuff> buffs) => trans_buffTxtParent.ShowViews<BuffTxtView>(buffs);

    /// <summary>Shows what is left of a shield (huzhao), or hides the display when there is none.</summary>
    public void ShowShield(BattleBuff? shield)
    {
        // Set before the early return, so that null hides a shield left from an earlier call.
        trans_huZhao.Active = shield is not null;
        if (shield is null)
            return;
        // With 30 left of 120 the bar stands at a quarter.
        var cover = new Gauge(shield.remainHuZhaoNum, shield.totalHuZhaoNum);
        img_huZhao.FillAmount = cover.Share;
        txt_huZhao.Text = $"{cover}";
    }

    /// <summary>
    /// Empties what can pile up during a fight: buffs, elements and shield. The face, name and bars
    /// keep their last values until the next Show.
    /// </summary>
    public void Clear()
    {
        trans_buffTxtParent.CloseViews();
        Elements.Clear();
        ShowShield(null);
    }

    static Label Mark(string text) => Label(text, TextStyle.Digits with { Size = 26 }).NoWrap().Height(32);

    /// <summary>A row that starts at the screen's edge.</summary>
    Row Inwards(Node outer, Node inner) => (left ? Row(outer, inner) : Row(inner, outer)).FillWidth().Gap(8);
}
