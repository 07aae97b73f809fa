namespace Cloudpeak.DiscipleUi;

/// <summary>A fighter who could join the battle team, with the skill carried. Arguments: the disciple, the team panel.</summary>
public sealed class TeamPrepareStudentView : BigStudentView
{
    readonly Node trans_skill;

    public TeamPrepareStudentView()
    {
        actions.Gap(Metrics.WideGap).Add(Stack().As(out trans_skill), SmallButton(out var up, "上阵", Glaze.Amber, nameof(btn_up)));
        btn_up = up;
    }

    public Button btn_up { get; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_up, () => Args.ArgOrDefault<TeamPanel>(1)?.OnUpStudent(this));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        if (p.LearntSkill is { } skill)
            AddSingle<SingleSkillView>(trans_skill, skill, SkillViewType.Show);
    }
}
