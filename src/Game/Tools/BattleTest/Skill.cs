namespace Cloudpeak.Tools;

/// <summary>A skill that would run itself, rather than be run by a fighter's state machine.</summary>
public interface ISkill
{
    SkillSetting? skillSetting { get; set; }

    void Init(SkillSetting skillSetting, PeopleProtoData belong, PeopleProtoData be);

    /// <summary>The wind-up. By default there is none.</summary>
    void ForeRoll()
    {
    }

    /// <summary>The effect. By default there is none.</summary>
    void Run()
    {
    }
}

/// <summary>The plainest <see cref="ISkill"/>, to derive experiments from. Nothing in the game makes one.</summary>
public class Skill : ISkill
{
    public SkillSetting? skillSetting { get; set; }

    public float foreRollTime { get; set; }

    public void Init(SkillSetting skillSetting, PeopleProtoData belong, PeopleProtoData be) => this.skillSetting = skillSetting;
}
