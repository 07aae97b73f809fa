/*
 * Builds the skill panel's whole tree once, in the constructor, and keeps the nodes that the rest
 * of the class fills in. Below a card with the equipped slots lie two pages, the skill list by
 * element and the upgrade page. The other code switches between them through the Active flags of
 * trans_commonPanel and trans_upgrade. The small static methods at the end build the repeated
 * pieces.
 */
namespace Cloudpeak.BattleUi;

public sealed partial class SkillPanel
{
    const int SlotCount = 3;
    const int ElementCount = 6;

    /// <summary>
    /// The two arrays run in parallel: one index means the same slot in both, as the Zip in the
    /// constructor pairs them.
    /// </summary>
    readonly Node[] curEquippedSkillGridList, equipSkillLockList;
    /// <summary>
    /// The button at index i stands for the element with value i + 1, so the six buttons cover the
    /// values 1 to 6.
    /// </summary>
    readonly Button[] yuanSuBtnList;
    readonly Node trans_commonPanel, trans_chooseSkillPanel, trans_skillGrid;
    readonly Image img_curYuanSu;
    readonly Label txt_curYuanSu;
    readonly Button btn_left, btn_right;
    readonly ScrollViewNevigation nevigation;

    /// <summary>
    /// obj_cost and obj_maxLevel share one place in the layout, and ShowLevels turns on exactly one
    /// of them.
    /// </summary>
    readonly Node trans_upgrade, trans_upgradeMaiEffectParent, trans_upgradeConsumeGrid, obj_afterUpgrade, obj_cost, obj_maxLevel;
    /// <summary>
    /// Both are indexed by JingMaiIDType, in the order of MeridianChart.Places: the first holds the
    /// plain points, the second the lit ones.
    /// </summary>
    readonly Image[] upgradeMaiList, upgradeFireList;
    readonly Label txt_nameInUpgradePanel, txt_desInUpgradePanel;
    readonly Label txt_beforeUpgradeLv, txt_beforeUpgradeDes, txt_beforeUpgradeBigLevelTag;
    readonly Label txt_afterUpgradeLv, txt_afterUpgradeDes, txt_afterUpgradeBigLevelTag;
    readonly Image upgradeProcessBar;
    readonly Button btn_confirmUpgrade, btn_backUpgrade;

    public SkillPanel()
    {
        Repeat(out curEquippedSkillGridList, SlotCount, _ => new Node().Size(128));
        Repeat(out equipSkillLockList, SlotCount, _ => Icon("Kit/lock", 60));
        // Zip is lazy and builds the sockets when it is enumerated. The layout below spreads it
        // once; a second pass would build new sockets around the same slots.
        var slots = curEquippedSkillGridList.Zip(equipSkillLockList, (slot, padlock) => SkillSocket(128).Holding(slot, padlock));

        var chart = new MeridianChart();
        upgradeMaiList = chart.AddPoints("Battle/point");
        // The order of adding sets the layers: plain points, then the lines between points, then
        // the lit points. The lines are therefore covered where they meet a lit point.
        chart.Add(Marker(out trans_upgradeMaiEffectParent, 0, 0));
        upgradeFireList = chart.AddPoints("Battle/point_lit");

        // The arrow between the two level cards is held by the second card, at an offset of 44
        // beyond its left edge. It therefore vanishes with that card at the highest level.
        Add(Column(
            NightCard(Row([Label("携带功法", TextStyle.Gilt), Spacer(), .. slots, Spacer()]).Gap(36).Pad(bottom: 14)),
            Pages(
                Column(
                    Row(Repeat(out yuanSuBtnList, ElementCount, i => ElementButton((YuanSuType)(i + 1)))).Gap(28),
                    Column(
                        Row(
                            SignButton(out btn_left, Sign.Left),
                            Section(Row(Icon(out img_curYuanSu, 48), Heading(out txt_curYuanSu)).Gap(8)).Grow(),
                            SignButton(out btn_right, Sign.Right)),
                        ScrollList(out trans_skillGrid).WhenEmpty("此系暂无功法").WithNavigation(out nevigation))
                        .Gap(8).Grow().As(out trans_chooseSkillPanel)).As(out trans_commonPanel),
                Column(
                    Row(chart, Lines(Heading(out txt_nameInUpgradePanel), Paragraph(out txt_desInUpgradePanel)).Gap(16)).Gap(24),
                    Row(Caption("本重进境"), Bar(out upgradeProcessBar, BarColor.Gold).Grow()),
                    Row(
                        LevelCard(
                            Label(out txt_beforeUpgradeLv, TextStyle.Figure), Caption(out txt_beforeUpgradeBigLevelTag),
                            Label(out txt_beforeUpgradeDes, TextStyle.Caption)),
                        LevelCard(
                            Label(out txt_afterUpgradeLv, TextStyle.Gain with { Size = 44 }),
                            Caption(out txt_afterUpgradeBigLevelTag), Label(out txt_afterUpgradeDes, TextStyle.Gain))
                            .Holding(Icon("Kit/arrow", 56).Float().Anchor(Anchor.Left, -44)).As(out obj_afterUpgrade))
                        .Stretch().Gap(32),
                    Spacer(),
                    Well(Stack(
                        Column(Section("所需材料"), GridSlot(out trans_upgradeConsumeGrid, 2).Gap(8)).Gap(8).FillWidth().As(out obj_cost),
                        Seal("已至圆满").As(out obj_maxLevel)).FillWidth()),
                    Spacer(),
                    Row(SecondaryButton(out btn_backUpgrade, "返回"), PrimaryButton(out btn_confirmUpgrade, "升级")).Gap(48))
                    .As(out trans_upgrade))).Fill());
    }

    /// <summary>The round hollow in which a skill's icon sits.</summary>
    internal static Node SkillSocket(float size) =>
        Stack(new Disc(Role.Picture, Palette.Scrim, size - 10), GiltRing(size).Alpha(0.55f)).Size(size);

    /// <summary>
    /// The halo starts hidden and carries the name ChosenMark, by which it can be found on the
    /// button later; no field holds it.
    /// </summary>
    static Button ElementButton(YuanSuType element) => new Button(
        Icon("Kit/halo", 148).Float().Named(ChosenMark).Hidden(),
        Icon(null, 104).With(icon => icon.Sprite = ConstantVal.YuanSuIcon(element))).Size(112);

    static Surface LevelCard(Label level, Label stage, Label effect) =>
        Card(Row(level, stage), effect.FillWidth()).Grow();
}
