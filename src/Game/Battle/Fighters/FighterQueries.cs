namespace Cloudpeak.Battle;

/// <summary>What the rules of battle ask about a person.</summary>
public static class FighterQueries
{
    extension(PeopleData p)
    {
        public int HitPoints => p.BattleValue(PropertyIdType.Hp);

        public int MaxHitPoints => p.BattleLimit(PropertyIdType.Hp);

        public int Energy => p.BattleValue(PropertyIdType.MpNum);

        public bool HasFullEnergy => p.Energy >= p.BattleLimit(PropertyIdType.MpNum);

        public bool IsStanding => p.HitPoints > 0;

        public IEnumerable<SingleSkillNeiCunData> EquippedSkills =>
            p.allSkillData.equippedSkillIdList.Select(p.allSkillData.Find).OfType<SingleSkillNeiCunData>();
    }

    /// <summary>One person can have several records, so fighters are told apart by id.</summary>
    public static bool Is(this PeopleData p, PeopleData? other) => p.onlyId == other?.onlyId;

    /// <summary>The skill in a slot: 0 is the basic attack, and the big skills follow.</summary>
    public static SingleSkillNeiCunData? SkillAt(this PeopleData p, int slot) =>
        p.allSkillData.Find(p.allSkillData.equippedSkillIdList.ElementAtOrDefault(slot));

    /// <summary>A monster's roar, or a shout in the person's temperament: any one, for those who have none.</summary>
    public static AudioClip? BattleCry(this PeopleData p)
    {
        if (p.gender == Gender.None)
            return AuditionManager.Instance.MonsterJiaoAudio();

        var temperament = p.socializationData.IsEmpty
            ? (XingGeType)RandomManager.Next((int)XingGeType.YiQi, (int)XingGeType.RenWo + 1)
            : p.socializationData.xingGe;
        return AuditionManager.Instance.JiaoAudio(temperament, p.gender);
    }

    /// <summary>The row of an equipment set (taozhuang), if the person wears all four of its pieces.</summary>
    public static EquipTaoZhuangSetting? FullSet(this PeopleData p, EquipTaoZhuangType set) =>
        p.WornSets() is [var first, var second, ..] && first == set && second == set
            ? DataTable.equipTaoZhuangDic[(int)set]
            : null;
}
