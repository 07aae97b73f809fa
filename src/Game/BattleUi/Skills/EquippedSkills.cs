namespace Cloudpeak.BattleUi;

/// <summary>A fighter's equipped skills: the plain attack, and after it the big skills, which cost energy.</summary>
static class EquippedSkills
{
    extension(PeopleData p)
    {
        public bool HasBigSkill => p.allSkillData.equippedSkillIdList.Count > 1;

        public IEnumerable<SingleSkillNeiCunData> BigSkills =>
            p.allSkillData.equippedSkillIdList.Skip(1).Select(p.allSkillData.Find).OfType<SingleSkillNeiCunData>();

        public SingleSkillNeiCunData? EquippedSkill(int index) =>
            p.allSkillData.Find(p.allSkillData.equippedSkillIdList.ElementAtOrDefault(index));

        public SingleSkillNeiCunData? BigSkill(int slot) => p.EquippedSkill(slot + 1);
    }
}
