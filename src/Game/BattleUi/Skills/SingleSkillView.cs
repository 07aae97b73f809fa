namespace Cloudpeak.BattleUi;

/// <summary>Where a skill's icon stands, which decides what a tap on it does.</summary>
public enum SkillViewType { None, SkillKnapsack, EquippedSkill, Show }

/// <summary>
/// A skill's icon and level. Arguments: its record, a <see cref="SkillViewType"/> and, in an equipped slot, the skill panel.
/// </summary>
public sealed class SingleSkillView : SingleViewBase
{
    const float UsualSize = 128;

    readonly Image icon;
    readonly Label txt_lv, txt_levelTag;

    public SingleSkillView() => btn = Add(new Button(
        Image(out icon).Fill(),
        Label(out txt_levelTag, TextStyle.Digits with { Size = 26 }).NoWrap().Float().Anchor(Anchor.Top, 0, 8),
        Label(out txt_lv, TextStyle.Digits with { Size = 26 }).NoWrap().Float().Anchor(Anchor.Bottom, 0, -20)).Named(nameof(btn)));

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
        txt_lv.Text = $"lv.{singleSkillData.skillLevel}";
    }

    /// <summary>Gives the icon another size for this opening.</summary>
    public void Resize(float size) => btn.Size(size);

    /// <summary>Puts the level wholly under the icon, for a small icon whose rim would hide it.</summary>
    public void ShowLevelBelow() => txt_lv.Anchor(Anchor.Bottom, 0, -txt_lv.PreferredHeight);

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
