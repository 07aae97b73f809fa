/*
 * The constructor builds the screen's whole node tree once and, through out parameters, fills the
 * fields that the other handlers later show, hide and write to. It lays down the fighters' bars
 * and rows, the meridian chart, the floating texts, the control deck, the flee question and the
 * end screen. It attaches no handlers and shows no fighter: the Bind methods do the first and
 * RefreshShow the second, so a node added here stays idle until one of them uses it.
 */
namespace Cloudpeak.BattleUi;

public sealed partial class BattlePanel
{
    /// <summary>
    /// ShowSkillButtons gives slot i the skill at i + 1, so three slots reach skills 1 to 3.
    /// </summary>
    const int SkillSlotCount = 3;
    /// <summary>
    /// Shared by the deck and the player's row, which is anchored 12 above it, at 302 from the
    /// bottom.
    /// </summary>
    const float DeckHeight = 290;

    /// <summary>
    /// Suffix 1 is the player's side and 2 the enemy's; StatusOf and TextsOf choose between them.
    /// </summary>
    readonly FighterStatus status1 = new(left: true), status2 = new(left: false);
    readonly FighterTexts texts1 = new(), texts2 = new();
    readonly Label txt_place, txt_prepare;
    readonly Node obj_prepare, grid_meQieRen, grid_enemyQieRen;

    /// <summary>
    /// The big button is the halo behind the energy orb. It shows while p1's energy is full and
    /// gets no click handler; casting goes through the skill buttons.
    /// </summary>
    readonly Node trans_mp, btn_big, trans_fangDa, obj_noSkill, trans_allEffectParent;
    readonly Image img_mp;
    readonly Label txt_mp;
    readonly Node[] trans_skillBtnViewParentList;

    readonly Node obj_baGua, trans_effectParent, trans_mai;
    /// <summary>
    /// Indexed by the number of a JingMaiIDType, so the chart must add its points in the order of
    /// that enum.
    /// </summary>
    readonly Image[] baGuaMaiList;
    readonly SingleMai[] maiList;
    readonly Box img_maiBlackMask;
    readonly Label txt_maiFunctionName;
    readonly Button btn_cancelMai;

    readonly Node trans_escape;
    readonly Button btn_openEscape, btn_confirmEscape, btn_closeEscape;

    /// <summary>
    /// One of trans_win and trans_lose is shown at a time, while the spoils and the growth
    /// shortcuts are switched separately within the result.
    /// </summary>
    readonly Node trans_gameEnd, trans_win, trans_lose, img_winLabel, img_loseLabel, trans_awardGrid, trans_downBtns, obj_awards;
    readonly Button btn_leaveGame, btn_goXiuLian, btn_goEquip, btn_goStudent, btn_goSkill, btn_gem;

    /// <summary>
    /// ResultTop is measured from the middle of the stage but anchored to its top edge, so half the
    /// stage height is taken off: on a stage 2000 high, -110 becomes -1110 from the top.
    /// </summary>
    public BattlePanel()
    {
        // The calendar waits for the fight, so that no month turns, and saves, in the middle of it.
        blockTime = true;
        Add(
            Image("Battle/shade").Anchor(Anchor.Top),
            Label(out txt_place, TextStyle.OverArt).NoWrap().Anchor(Anchor.TopLeft, 32, -36),
            Slot(out grid_enemyQieRen).Gap(24).Anchor(Anchor.TopRight, -32, -20),
            status1.Anchor(Anchor.TopLeft, 16, -124).Named("trans_status1"),
            status2.Anchor(Anchor.TopRight, -16, -124).Named("trans_status2"),
            Label("斗", TextStyle.Banner with { Size = 56 }).NoWrap().Anchor(Anchor.Top, 0, -156),
            Slot(out grid_meQieRen).Gap(36).Anchor(Anchor.BottomRight, -48, DeckHeight + 12));

        var chart = new MeridianChart();
        // The marker for the connecting lines lies inside the chart, so that lines and points
        // share its scale of 0.62 and stay aligned.
        chart.Add(Marker(out trans_effectParent, 0, 0));
        baGuaMaiList = chart.AddPoints("Battle/point_lit");
        // The position in Places becomes the point's id, so reordering Places would give every
        // moved point another meridian.
        maiList = [.. MeridianChart.Places.Select((place, point) => new SingleMai((JingMaiIDType)point).At(place.X, place.Y))];
        Add(
            Stack(
                Image("Battle/stroke_ink").At(300, 50)
                    .Holding(Label(out txt_maiFunctionName, TextStyle.Gilt with { Size = 52 }).NoWrap()),
                chart.Scaled(0.62f).At(0, 0)).At(-370, 400).As(out obj_baGua),
            Stack([Scrim(Color.Black).As(out img_maiBlackMask), .. maiList, SmallButton(out btn_cancelMai, "收功").At(0, -300)])
                .Fill().Hidden().As(out trans_mai),
            texts1.At(-Cues.FighterX + 30, BattleScenePanel.GroundY),
            texts2.At(Cues.FighterX - 30, BattleScenePanel.GroundY),
            Icon("Kit/round", 240).Holding(Label(out txt_prepare, TextStyle.Banner with { Size = 140 }).NoWrap())
                .At(0, 360).As(out obj_prepare));

        // The array's order is the order in the row, and ShowSkillButtons matches skills to slots
        // by it.
        Repeat(out trans_skillBtnViewParentList, SkillSlotCount, _ => SkillPanel.SkillSocket(SkillBtnView.IconSize));
        var orb = Stack(
            Icon("Kit/halo", 192).Float().As(out btn_big),
            Stack(new Disc(Role.Picture, Palette.Ink, 132)).Named("barBg").Size(140),
            Stack(Image(out img_mp, "Battle/energy"), Label(out txt_mp, TextStyle.OverArt with { Size = 38 }).NoWrap()).As(out trans_mp),
            GiltRing(148)).Named("trans_energy");
        // The gauge fills upwards: a share of 0.4 shows the lowest 40% of the picture.
        img_mp.FillMode = FillMode.BottomToTop;
        // The skill row and the hint about missing skills are stacked in one place, as
        // ShowSkillButtons shows exactly one of them.
        Add(
            new Surface("Kit/hud_bottom", Ground.Night).FillWidth().Height(DeckHeight).Anchor(Anchor.Bottom).Holding(Row(
                Captioned(orb, "气"),
                Stack(
                    Row(trans_skillBtnViewParentList).Gap(48).Pad(bottom: 60).As(out trans_fangDa),
                    Caption("尚未携带功法\n气满之后，可凭功法施展绝学").As(out obj_noSkill)).Grow(),
                Captioned(Button(out btn_openEscape, Image("Kit/round").Bearing(Trait.Spot).Size(120).Margin(14).Holding(Icon("Icon/exit", 76))), "撤退"))
                .FillWidth().Margin(36, 0).Offset(0, -12)),
            Marker(out trans_allEffectParent, 0, 0));

        // The question starts hidden. OpenEscape and CloseEscape must be used to show and hide it,
        // since they also take and release the pause.
        Add(Curtain(Palette.Scrim, NightCard(Column(
            Heading("撤退"),
            Label("撤退视同战败，确定要离开战场吗？"),
            Row(SecondaryButton(out btn_closeEscape, "继续战斗"), PrimaryButton(out btn_confirmEscape, "撤退")).Gap(36))
            .Pad(24).Gap(36)).Width(780)).As(out trans_escape));

        // The verdict stands in the band between the fighters' bars and their heads, and what follows it below their heads,
        // so that the result leaves every face and bar on the field to be seen.
        Add(Curtain(Palette.DeepScrim, Stack(
            Stack(
                Stack(Rays(900).Float(), Verdict("Battle/stroke_red", "胜利", TextStyle.Banner).As(out img_winLabel))
                    .Height(340).As(out trans_win),
                Column(
                    Stack(Verdict("Battle/stroke_ink", "战败", TextStyle.Damage).As(out img_loseLabel)).Height(280),
                    Caption("胜败乃修行常事，整顿之后再战")).As(out trans_lose)).At(0, VerdictHeight),
            Column(
                Column(Section("战利品"), GridSlot(out trans_awardGrid, 5).With(grid => grid.CentersLastLine = true))
                    .Gap(24).As(out obj_awards),
                NightCard(Section("提升实力"), Row(
                    IconButton(out btn_goXiuLian, "Icon/meditate", "修炼"), IconButton(out btn_goEquip, "Icon/forge", "炼器"),
                    IconButton(out btn_goStudent, "Icon/disciple", "弟子"), IconButton(out btn_goSkill, "Icon/book", "功法"),
                    IconButton(out btn_gem, "Icon/crystal", "宝石")).Gap(44)).Pad(36).As(out trans_downBtns),
                PrimaryButton(out btn_leaveGame, "离开")).Width(920).Gap(64)
                .Anchor(Anchor.Top, 0, ResultTop - Stage.Height / 2)).Fill()).As(out trans_gameEnd));
    }

    /// <summary>
    /// Where the verdict's middle stands: between the bottom of the fighters' bars and the top of the tallest head, a
    /// giant's included.
    /// </summary>
    const float VerdictHeight = 440;

    /// <summary>Where the spoils, the ways to grow stronger and the leave button start: under the fighters' chins.</summary>
    const float ResultTop = -110;

    /// <summary>
    /// Control and caption have fixed heights, so the orb and the exit button, though of different
    /// sizes, keep their captions on one line.
    /// </summary>
    static Column Captioned(Node control, string caption) =>
        Column(Stack(control).Height(SkillBtnView.IconSize), Label(caption).Height(44)).Gap(16);

    /// <summary>
    /// The scrim blocks input to what lies beneath while it is shown, and starts hidden until a
    /// handler sets it active.
    /// </summary>
    static Node Curtain(Color scrim, Node content) => Scrim(scrim).Blocking().Hidden().Holding(On(Ground.Night, content));

    /// <summary>
    /// Both verdicts share this size. The with expression copies the style, so the shared Banner
    /// and Damage styles keep their own sizes.
    /// </summary>
    static Node Verdict(string stroke, string word, TextStyle style) =>
        Image(stroke).Size(860, 240).Holding(Label(word, style with { Size = 150 }).NoWrap());
}
