namespace Cloudpeak.BattleUi;

/// <summary>A fighter's card before a battle, with combat power and big skills. Arguments: the fighter, and whether an enemy.</summary>
public sealed class BattlePreparePeopleView : SingleStudentView
{
    const float CardWidth = 204, SkillSize = 66, SkillLevelHeight = 36;

    readonly Label txt_jingJie;
    readonly Node trans_skillGrid;

    public BattlePreparePeopleView() : base(156) => card.Width(CardWidth).Holding(
        Label(out txt_jingJie, TextStyle.Small).Shrink().FillWidth(),
        Slot(out trans_skillGrid).Gap(2).Height(SkillSize + SkillLevelHeight).Align(Anchor.Top));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => Ui.Open<PeopleTipsPanel>(peopleData));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_jingJie.Text = $"战力{RoleManager.Instance.CalcZhanDouLi(peopleData)}";
        foreach (var icon in Refill<SingleSkillView>(trans_skillGrid, peopleData.EquippedSkills.Skip(1), SkillViewType.Show))
        {
            icon.Resize(SkillSize);
            icon.ShowLevelBelow();
        }
    }

    /// <summary>The side comes from the panel: a person's own flag is only set once a battle has been prepared.</summary>
    public override void ShowStudentKuang()
    {
        base.ShowStudentKuang();
        if (Arg(1, !peopleData.isMyTeam))
            img_bg.SetSprite("Item/img_dizijibiek7");
    }
}
