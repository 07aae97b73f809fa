/*
 * Builds fighters and buff rows with known numbers, so that the battle tests can state exact
 * damage. Plain makes the base fighter. With and Wearing change it and return it, so calls can be
 * chained, while Likes adds one-way favour and Row makes a buff that is in no table.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Tests.Battle;

/// <summary>Fighters and buffs made to measure.</summary>
static class Fighters
{
    /// <summary>Has no element and a bonus of 0 at level 1.</summary>
    public const int PlainSkill = 1;

    /// <summary>Two of these hit each other for 50.</summary>
    public static PeopleData Plain(int hp = 1000, int attack = 100, params int[] skills)
    {
        // Pairs of property id and value, split by "$": 10001 takes the hit points and 10003 the
        // attack.
        var cells = RoleManager.FighterCells($"10001|{hp}$10003|{attack}$10004|100$10005|0$10006|50");
        List<int> ids = skills is [] ? [PlainSkill] : [.. skills];
        // The battle list holds copies of the cells, so losses in a fight leave propertyList as it
        // was built.
        return new()
        {
            onlyId = ConstantVal.SetId,
            name = "甲",
            gender = Gender.Male,
            talent = StudentTalent.LianGong,
            propertyList = cells,
            curBattleProList = cells.ConvertAll(cell => cell.Copy()),
            allSkillData = new() { equippedSkillIdList = ids, skillList = ids.ConvertAll(Skill) },
        };
    }

    public static SingleSkillNeiCunData Skill(int id) => new() { skillId = id, skillLevel = 1 };

    public static PeopleData With(this PeopleData p, PropertyIdType id, int value)
    {
        // Fails the test if the property is missing or listed twice, and changes the battle copy
        // alone.
        Assert.Single(p.curBattleProList, cell => cell.id == id).num = value;
        return p;
    }

    public static PeopleData Wearing(this PeopleData p, EquipTaoZhuangType set)
    {
        // Slots are filled by the row's pos, so of two rows for one slot the later stays.
        foreach (var row in DataTable._equipmentList.Where(row => row.taoZhuang.ToEnum<EquipTaoZhuangType>() == set))
            p.curEquipItemList[row.pos.ToInt32()] = new() { settingId = row.Id, equipNeiCunData = new() { settingId = row.Id } };
        return p;
    }

    public static void Likes(this PeopleData p, PeopleData other, int favour)
    {
        p.socializationData.xingGe = XingGeType.YiQi;
        // The favour belongs to the person at the same index in knowPeopleList, so both lists must
        // grow together.
        p.socializationData.knowPeopleList.Add(other.onlyId);
        p.socializationData.haoGanDu.Add(favour);
    }

    public static BattleBuffSetting Row(BattleBuffType kind, int param = 0, int rounds = 5, string die = "", string kang = "") =>
        new() { id = $"{(int)kind}", buffType = $"{(int)kind}", param = $"{param}", huiHe = $"{rounds}", die = die, kang = kang };
}
