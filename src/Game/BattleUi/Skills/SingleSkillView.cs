namespace Cloudpeak.BattleUi;

/// <summary>Where a skill's icon stands, which decides what a tap on it does.</summary>
public enum SkillViewType { None, SkillKnapsack, EquippedSkill, Show }

/// <summary>
/// A skill's icon and level. Arguments: its record, a <see cref="SkillViewType"/> and, in an equipped slot, the skill panel.
/// </summary>
public sealed class SingleSkillView : SingleViewBase
{
    const float UsualSize = 128;

    /// <summary>How far the level's badge hangs below the icon's foot: it straddles the rim, on a plate of its own.</summary>
    const float BadgeDrop = 18;

    readonly Image icon;
    readonly Label txt_lv, txt_levelTag;
    readonly Node levelBadge;

    public SingleSkillView() => btn = Add(new Button(
        Image(out icon).Fill(),
        Label(out txt_levelTag, TextStyle.Digits with { Size = 26 }).NoWrap().Float().Anchor(Anchor.Top, 0, 8),
        Badge(out txt_lv).Float().Anchor(Anchor.Bottom, 0, -BadgeDrop).As(out levelBadge)).Named(nameof(btn)));

    public Button btn { get; }

    public SingleSkillNeiCunData singleSkillData { get; private set; } = new();

    SkillSetting setting => DataTable.skillDic[singleSkillData.skillId];

    SkillViewType skillViewType => Arg<SkillViewType>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        singleSkillData = Arg<SingleSkillNeiCunData>(0);
        Resize(UsualSize);
        icon.SetSprite(ConstantVal.skillFolderPath + setting.iconName);
        txt_levelTag.Text = "";
        addBtnListener(btn, OnPressed);
        RegisterEvent(TheEventType.OnEquipSkill, OnSkillMoved);
        RegisterEvent(TheEventType.OnUnEquipSkill, OnSkillMoved);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Level 0 is a skill not learnt yet, which its study button says: a level would only read as a fault.
        txt_lv.Text = $"lv.{singleSkillData.skillLevel}";
        levelBadge.Active = singleSkillData.skillLevel >= 1;
    }

    /// <summary>Gives the icon another size for this opening.</summary>
    public void Resize(float size) => btn.Size(size);

    /// <summary>Puts the level wholly under the icon, for a small icon whose rim would hide it.</summary>
    public void ShowLevelBelow() => levelBadge.Anchor(Anchor.Bottom, 0, -(levelBadge.FixedHeight ?? 0));

    public void ShowLevelTag() => txt_levelTag.Text = SkillManager.Instance.LevelTagStr(singleSkillData.skillLevel);

    void OnPressed()
    {
        if (skillViewType == SkillViewType.EquippedSkill)
            Arg<SkillPanel>(2).ShowUpgradePanel(singleSkillData);
        else
            Ui.Open<SkillTipsPanel>(setting, singleSkillData.skillLevel);
    }

    void OnSkillMoved(object?[] args)
    {
        var skill = args.Arg<SingleSkillNeiCunData>(0);
        if (skill.skillId != singleSkillData.skillId)
            return;
        singleSkillData = skill;
        OnOpenIng();
    }
}
