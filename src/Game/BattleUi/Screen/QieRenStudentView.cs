/*
 * Adds battle state to the student button it inherits: health, energy, defeat, and who is fighting
 * now. Init subscribes to battle events, and OnOpenIng sets every mark from the current data. From
 * then on the event handlers keep the marks up to date. A press on a standing fighter goes to the
 * battle screen's OnReadyToQieRen, which receives this view.
 */
namespace Cloudpeak.BattleUi;

/// <summary>
/// A fighter's button in a switch (qieren) row. Arguments: the fighter, the battle screen, and whether it is the player's row.
/// </summary>
public sealed class QieRenStudentView : SingleStudentView, IShowsFace
{
    const float OwnSize = 112, EnemySize = 80;
    const float ChosenScale = 1.3f, TurncoatScale = 1.5f;

    readonly Image img_hpBar, img_daZhaoCD, img_big;
    readonly Node trans_dead, trans_EnemyChoosed;

    public QieRenStudentView() : base(OwnSize)
    {
        btn.Find<PersonFace>()?.Parent?.Clip(OwnSize);
        // Each SendToBack goes behind what is there already, so the halo sent next ends up behind
        // this frame.
        btn.Add(Image("Item/img_a_kuang_2").Bearing(Trait.Spot).Fill()).SendToBack();
        btn.Add(Image("Kit/halo").Fill().Margin(-16).As(out trans_EnemyChoosed)).SendToBack();
        btn.Add(
            Image("Kit/disc").Fill().Tint(Palette.Scrim).Holding(Image("Icon/skull").Fill().Margin(20)).As(out trans_dead),
            GiltRing().Fill(),
            Image(out img_daZhaoCD, "Battle/energy_ring").Fill().With(ring => ring.FillMode = FillMode.Ring),
            Icon(out img_big, 48).Float().Anchor(Anchor.TopRight, 10, 8),
            Bar(out img_hpBar, height: 18).Margin(4, 0).Float().Anchor(Anchor.Bottom, 0, -8));
        // The pictures added above would otherwise cover the element icon that the base class
        // made.
        img_yuanSu.BringToFront();
        txt_name.FontSize = 26;
        // The pivot is the middle of the edge at y = 0, so that edge stays in place when OnChoose
        // changes the scale.
        Pivot = new Vector2(0.5f, 0);
    }

    /// <summary>The fighter's likeness: the round of the portrait within its ring.</summary>
    public Rect? Face => btn.WorldBounds.Inflate(-btn.WorldBounds.Width / 2 * (1 - Kit.RingInside));

    BattlePanel parentPanel => Arg<BattlePanel>(1);

    bool isMyTeam => Arg<bool>(2);

    static BattleManager Battle => BattleManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Name = nameof(QieRenStudentView);
        addBtnListener(btn, OnPressed);
        // The |= matters: the event arrives for other fighters too, and a plain assignment would
        // clear this one's mark when somebody else falls.
        RegisterEvent(TheEventType.BattlePeopleDead, e => trans_dead.Active |= e.Arg<ulong>(0) == peopleData.onlyId);
        RegisterEvent(TheEventType.AddBattleProperty, OnPropertyChanged);
        RegisterEvent(TheEventType.DeBattleProperty, OnPropertyChanged);
        RegisterEvent(TheEventType.BattlePeopleQieRen, MarkCurrentEnemy);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Resize(isMyTeam ? OwnSize : EnemySize);
        btn.IgnoresPointer = !isMyTeam;
        obj_nameBg.Active = isMyTeam;
        img_hpBar.SetBarColor(isMyTeam ? BarColor.Green : BarColor.Red);
        // In the player's row size marks the fighter now in battle. In the enemy row it marks one
        // that CheckIfLeftP counts as the left side's.
        if (isMyTeam)
            OnChoose(peopleData.Is(Battle.Left.Current));
        else
            SetScale(Battle.CheckIfLeftP(peopleData) ? TurncoatScale : 1);
        // Index 1 is the second skill. A fighter without one keeps the old sprite, which
        // ShowEnergy then leaves hidden.
        if (peopleData.SkillAt(1) is { } skill)
            img_big.SetSprite(ConstantVal.skillFolderPath + DataTable.skillDic[skill.skillId].iconName);

        MarkCurrentEnemy();
        // A plain assignment here, unlike in the event handler, so each opening also clears the
        // mark of a fighter who stands.
        trans_dead.Active = !peopleData.IsStanding;
        img_hpBar.FillAmount = peopleData.HpGauge.Share;
        // Set directly first, so that the Refill in ShowEnergy starts from the true share and does
        // not sweep from an old one.
        img_daZhaoCD.FillAmount = peopleData.EnergyGauge.Share;
        ShowEnergy();
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        // Must follow the base call, so that these parts end up hidden whatever the base has just
        // shown.
        img_bg.Active = txt_lv.Active = shade.Active = false;
        if (!isMyTeam)
            return;
        img_yuanSu.Active = true;
        // The icon shows the element of the first skill, or None when there is no such skill.
        img_yuanSu.Sprite = ConstantVal.YuanSuIcon(peopleData.SkillAt(0)?.yuanSuType ?? YuanSuType.None);
    }

    public void OnChoose(bool chosen) => SetScale(chosen ? ChosenScale : 1);

    void MarkCurrentEnemy() => trans_EnemyChoosed.Active = !isMyTeam && peopleData.Is(Battle.Right.Current);

    void OnPropertyChanged(object?[] args)
    {
        var p = args.Arg<PeopleData>(0);
        if (!p.Is(peopleData))
            return;
        // The event's record replaces the held one, so later reads see the values that came with
        // the change.
        peopleData = p;
        if (args.Arg<PropertyIdType>(1) == PropertyIdType.MpNum)
            ShowEnergy();
        img_hpBar.FillAmount = p.HpGauge.Share;
    }

    void ShowEnergy()
    {
        img_daZhaoCD.Refill(peopleData.EnergyGauge.Share, FighterStatus.ChangeTime);
        // The skill's picture doubles as the ready sign: it needs the player's row, a second skill
        // and full energy, all three.
        img_big.Active = isMyTeam && peopleData.SkillAt(1) is not null && peopleData.HasFullEnergy;
    }

    void OnPressed()
    {
        if (!peopleData.IsStanding)
            Ui.Toast("战败者无法出战");
        else
            parentPanel.OnReadyToQieRen(this);
    }
}
