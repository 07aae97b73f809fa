namespace Cloudpeak.Player;

/// <summary>A person's skills.</summary>
public sealed class AllSkillNeiCunData
{
    /// <summary>Every skill known, in the order learnt.</summary>
    public List<SingleSkillNeiCunData> skillList { get; init; } = [];

    /// <summary>The skills carried into battle, the basic attack first.</summary>
    public List<int> equippedSkillIdList { get; init; } = [];

    public List<int> unlockedTypeList { get; init; } = [];
    public int unlockedSkillPos { get; set; }
    public int lastUseSkillIndex { get; set; }

    public SingleSkillNeiCunData? Find(int skillId) => skillList.Find(skill => skill.skillId == skillId);
}

/// <summary>One skill that a person knows.</summary>
public sealed class SingleSkillNeiCunData
{
    public int skillId { get; set; }
    public int skillLevel { get; set; }
    public bool isEquipped { get; set; }
    public int cd { get; set; }
    public List<float> damagePercentList { get; init; } = [];

    /// <summary>Whether the player has seen it; until then it has a red dot.</summary>
    public bool show { get; set; }

    /// <summary>Its element, filled in when a battle is prepared. Not saved.</summary>
    public YuanSuType yuanSuType { get; set; }
}
