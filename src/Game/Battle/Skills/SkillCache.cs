namespace Cloudpeak.Battle;

/// <summary>The rows of the skills in play in one battle (huancun), which spares each hit a search of the tables.</summary>
sealed class SkillCache
{
    readonly Dictionary<int, (SkillSetting Row, List<SkillUpgradeSetting> Levels)> skills = [];

    public void Add(int skillId)
    {
        if (!skills.ContainsKey(skillId) && DataTable.FindSkillSetting(skillId) is { } row)
            skills[skillId] = (row, DataTable.FindSkillUpgradeListBySkillId(skillId));
    }

    public void Clear() => skills.Clear();

    public SkillSetting? RowOf(int skillId) => skills.GetValueOrDefault(skillId).Row;

    public IReadOnlyList<SkillUpgradeSetting> LevelsOf(int skillId) => skills.GetValueOrDefault(skillId).Levels ?? [];

    /// <summary>The row of a skill at its level. A level that the table lacks counts as the nearest.</summary>
    public SkillUpgradeSetting LevelOf(SingleSkillNeiCunData skill)
    {
        Add(skill.skillId);
        var levels = LevelsOf(skill.skillId);
        return levels.Count > 0
            ? levels[Math.Clamp(skill.skillLevel, 1, levels.Count) - 1]
            : throw new InvalidDataException($"Skill {skill.skillId} has no levels.");
    }
}
