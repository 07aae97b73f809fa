namespace Cloudpeak.Disciples;

// The same operations on a person who exists only in the save.
public sealed partial class SkillManager
{
    /// <summary>The new skill at level 1; null when the person knows it already.</summary>
    public SingleSkillData? AddProtoSkill(int skillId, PeopleProtoData p)
    {
        var skills = p.AllSkillData ??= new();
        if (GetSingleSkillProtoDataByEquippedSkillId(skillId, skills) is not null)
            return null;

        var skill = new SingleSkillData { SkillId = skillId, SkillLevel = 1 };
        skills.SkillList.Add(skill);
        RefreshRedPointShow(skillId);
        return skill;
    }

    public SingleSkillData? GetSingleSkillProtoDataByEquippedSkillId(int skillId, AllSkillData skills) =>
        skills.SkillList.FirstOrDefault(skill => skill.SkillId == skillId);

    /// <summary>Does not ask for the person's element.</summary>
    public void EquipProtoSkill(PeopleProtoData p, SingleSkillData skill)
    {
        if (!TryCarry(p.AllSkillData.EquippedSkillIdList, skill.SkillId))
            return;

        skill.IsEquipped = true;
        AnnounceEquipped(skill);
    }
}
