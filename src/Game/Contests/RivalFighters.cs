namespace Cloudpeak.Contests;

/// <summary>Makes the fighters of the tournament and of the abyss, whose strength grows evenly with an index from 0.</summary>
static class RivalFighters
{
    const int HpPerIndex = 77, AttackPerIndex = 15, FullEnergy = 100;

    /// <summary>A martial disciple with a random gender, face and name, and nothing to fight with yet.</summary>
    public static PeopleData Stranger(RoleManager roles, ulong onlyId)
    {
        var p = new PeopleData { onlyId = onlyId, talent = StudentTalent.LianGong, gender = RandomGender() };
        roles.RdmFace(p);
        p.name = roles.rdmName(p.gender);
        return p;
    }

    public static Gender RandomGender() => (Gender)RandomManager.Next((int)Gender.Male, (int)Gender.Female + 1);

    /// <summary>Gives a person the strength of an index, within a tenth, and a random element with two of its skills.</summary>
    public static PeopleData Armed(PeopleData p, int index)
    {
        GiveProperties(p, index, percent: RandomManager.Next(90, 110));
        Give(p, PropertyIdType.JingTong, 0);
        p.yuanSu = (YuanSuType)RandomManager.Next((int)YuanSuType.Water, (int)YuanSuType.End);
        p.xueMai = new() { xueMaiTypeList = [XueMaiType.ShangHai, XueMaiType.JingTong], xueMaiLevelList = [0, 0] };
        GiveSkills(p, p.yuanSu, DataTable.FindCanStudySkillListByYuanSu(p.yuanSu));
        return p;
    }

    public static void GiveProperties(PeopleData p, int index, int percent)
    {
        float factor = percent * 0.01f;
        int Scaled(int full) => (int)(full * factor);

        int hp = Scaled(ConstantVal.matchNPC_initHP + HpPerIndex * index);
        Give(p, PropertyIdType.Hp, hp, limit: hp);
        Give(p, PropertyIdType.Defense, Scaled(ConstantVal.matchNPC_initDefense + AttackPerIndex * index));
        Give(p, PropertyIdType.Attack, Scaled(ConstantVal.matchNPC_initAttack + AttackPerIndex * index));
        Give(p, PropertyIdType.CritRate, Scaled(ConstantVal.matchNPC_initCritRate));
        Give(p, PropertyIdType.CritNum, Scaled(ConstantVal.matchNPC_initCritNum));
        Give(p, PropertyIdType.MPSpeed, 0);
        Give(p, PropertyIdType.MpNum, 0, limit: FullEnergy);
    }

    /// <summary>Equips the element's basic attack and one of the learnable skills.</summary>
    public static void GiveSkills(PeopleData p, YuanSuType element, IReadOnlyList<SkillSetting> learnable)
    {
        Equip(p, ConstantVal.PuGongIdByYuanSu(element));
        if (learnable.Count > 0)
            Equip(p, learnable.PickRandom().Id);
    }

    static void Give(PeopleData p, PropertyIdType id, int num, int limit = 0)
    {
        var cell = new SinglePropertyNeiCunData { id = id, num = num, limit = limit };
        p.propertyList.Add(cell);
        p.curBattleProList.Add(cell.Copy());
    }

    static void Equip(PeopleData p, int skillId)
    {
        p.allSkillData.skillList.Add(new() { skillId = skillId, skillLevel = 1, isEquipped = true });
        p.allSkillData.equippedSkillIdList.Add(skillId);
    }
}
