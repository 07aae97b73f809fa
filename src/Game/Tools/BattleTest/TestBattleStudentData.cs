/*
 * Turns one written-down entry into a PeopleData that a battle can take. Build makes the person,
 * has RoleManager give it a face, then fills its property list, the battle's list and its skills.
 * Property works out each single value from the entry's text by way of SkillTest.SetProNumByStr,
 * with its own rules for energy and crit rate.
 */
namespace Cloudpeak.Tools;

/// <summary>One fighter of the battle test.</summary>
/// <param name="pro">Properties, as "id|value" joined by "$". One that is not named is 0.</param>
/// <param name="skill">Skills, as "id|level" joined by "$"; blank for the test's default skill.</param>
/// <param name="settingId">An enemy's row, which gives it its figure.</param>
public sealed record TestBattleStudentData(
    string name, string pro, string skill, Gender gender, YuanSuType yuanSuType, int trainIndex, int settingId = 0)
{
    const int FullEnergy = 100, DefaultCritRate = 20;

    /// <summary>
    /// Every fighter gets an entry for each of these ids, named in pro or not; an id in pro that is
    /// missing here has no effect.
    /// </summary>
    static readonly int[] propertyIds = [10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10017, 10018];

    public PeopleData Build(bool isMyTeam, int defaultSkillId, int defaultLevel)
    {
        var p = new PeopleData
        {
            onlyId = ConstantVal.SetId,
            name = name,
            gender = isMyTeam && gender == Gender.None ? (Gender)RandomManager.Next(1, 3) : gender,
            yuanSu = yuanSuType,
            trainIndex = trainIndex,
            isMyTeam = isMyTeam,
            enemySettingId = isMyTeam ? 0 : settingId,
        };
        RoleManager.Instance.RdmFace(p);
        p.propertyList.AddRange(propertyIds.Select(id => Property((PropertyIdType)id, isMyTeam)));
        p.curBattleProList.AddRange(p.propertyList.Select(property => property.Copy()));
        foreach (var (id, level) in skill.IsBlank() ? [(defaultSkillId, defaultLevel)] : skill.SplitPairs())
        {
            p.allSkillData.skillList.Add(new SingleSkillNeiCunData { skillId = id, skillLevel = level });
            p.allSkillData.equippedSkillIdList.Add(id);
        }

        return p;
    }

    SinglePropertyNeiCunData Property(PropertyIdType id, bool isMyTeam)
    {
        int given = SkillTest.SetProNumByStr((int)id, pro);
        // The guard decides who keeps a written crit rate: an own fighter's 50 skips the second
        // arm and becomes 50 of 50, while an enemy's is 20 of 20 whatever its entry says.
        var (num, limit) = id switch
        {
            PropertyIdType.MpNum => (isMyTeam ? FullEnergy : given, FullEnergy),
            PropertyIdType.CritRate when !isMyTeam || given == 0 => (DefaultCritRate, DefaultCritRate),
            PropertyIdType.Hp or PropertyIdType.CritRate => (given, given),
            _ => (given, 0),
        };
        return new() { id = id, num = num, limit = limit, quality = (Quality)RandomManager.Next(1, 6) };
    }
}
