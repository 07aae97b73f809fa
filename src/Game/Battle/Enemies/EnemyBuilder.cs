/*
 * Turns enemy rows into fighters, and changes the level or phase of those already made.
 * BattleManager calls CanBuild before Build, because the later steps take the row's cells and the
 * level as sound. Build, Relevel and EnterNextPhase share Scale for the values and SetSkills for
 * the skills. A fighter holds two property lists, the base and the one used in battle; a property
 * in the second must also be in the first, or Relevel throws.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Battle;

/// <summary>Makes people out of enemy rows. A level of 0 leaves a row's values and skill levels as they stand.</summary>
static class EnemyBuilder
{
    /// <summary>The level at which an enemy's skills reach their highest.</summary>
    const float TopLevel = 150;
    const int TopSkillLevel = 50, TopBasicAttackLevel = 25;
    const string TutorialType = "1";

    /// <summary>
    /// The level has no lower bound, since 0 or less means unscaled values. The upper bound keeps
    /// Scale's index, level - 1, inside the list.
    /// </summary>
    public static bool CanBuild(EnemySetting row, int level) =>
        HasValues(row.property) && (row.skill.IsBlank() || HasValues(row.skill)) && level <= DataTable._upgradeModeList.Count;

    public static PeopleData Build(EnemySetting row, int phase, int level)
    {
        // trainIndex counts from 0, so level 1 is stored as 0 and level 0 as -1. The element must
        // be set before SetSkills, which reads it when the row lists no skills.
        var enemy = new PeopleData
        {
            onlyId = ConstantVal.SetId,
            name = row.name ?? "",
            gender = GenderOf(row),
            enemySettingId = row.Id,
            studentType = StudentType.Enemy,
            talent = StudentTalent.LianGong,
            trainIndex = level - 1,
            curPhase = phase,
            totalPhase = row.phase.IsBlank() ? phase : row.phase.ToInt32(),
            yuanSu = row.yuanSu.ToEnum<YuanSuType>(),
        };
        if (row.specialPortrait.IsBlank())
            RoleManager.Instance.RdmFace(enemy);
        else
            (enemy.specialPortrait, enemy.specialPortraitName) = (true, row.specialPortrait);

        SetProperties(enemy, row.property, (id, value) => Scale(row, level, id, value));
        SetSkills(enemy, row.skill, level);
        return enemy;
    }

    /// <summary>Brings a person to a level as that enemy. Hit points and energy keep their share of the maximum.</summary>
    public static void Relevel(PeopleData p, EnemySetting row, int level)
    {
        if (level >= 1)
            p.trainIndex = level - 1;

        // A property that the row leaves out keeps its base value.
        foreach (var (id, value) in row.property.SplitPairs())
        {
            var cell = BaseCell(p, (PropertyIdType)id);
            cell.num = cell.limit = Scale(row, level, cell.id, value);
        }

        foreach (var cell in p.curBattleProList)
        {
            var basis = BaseCell(p, cell.id);
            // Reads the old limit, so it must run before the limit is replaced below. At 50 of 200
            // with a new maximum of 300, this gives 75. A limit of 0 cannot be divided by, so the
            // base value is taken.
            cell.num = cell is { id: Hp or MpNum, limit: > 0 }
                ? Math.Min(Round((float)cell.num / cell.limit * basis.limit), basis.limit)
                : basis.num;
            cell.limit = basis.limit;
        }

        if (!row.yuanSu.IsBlank())
            p.yuanSu = row.yuanSu.ToEnum<YuanSuType>();

        SetSkills(p, row.skill, level);
    }

    /// <summary>Gives an enemy the properties and skills of its next phase. Only its energy carries over.</summary>
    public static void EnterNextPhase(PeopleData enemy)
    {
        var row = DataTable.enemyDic[enemy.enemySettingId];
        var (properties, skills) = ++enemy.curPhase switch
        {
            2 => (row.phase2Pro, row.phase2Skill),
            3 => (row.phase3Pro, row.phase3Skill),
            _ => ("", ""),
        };

        // A later phase has the properties of one level below the enemy's own.
        int energy = enemy.Energy;
        // Energy is read beforehand because this call replaces the list that holds it. An enemy of
        // level 10 has trainIndex 9, which Scale takes as level 9.
        SetProperties(enemy, properties, (id, value) => id == MpNum ? energy : Scale(row, enemy.trainIndex, id, value));
        // Skills use the enemy's own level again, but at level 1 or below 0 is passed, so the
        // listed skill levels stand.
        SetSkills(enemy, skills, enemy.trainIndex > 0 ? enemy.trainIndex + 1 : 0);
    }

    static bool HasValues(string? cell) => cell.SplitCfg().TrueForAll(entry => entry.Count >= 2);

    /// <summary>
    /// Halves go to the even neighbour: 12.5 becomes 12.
    /// </summary>
    static int Round(float value) => (int)MathF.Round(value);

    static SinglePropertyNeiCunData BaseCell(PeopleData p, PropertyIdType id) =>
        p.propertyList.Find(id) ?? throw new InvalidDataException($"{p} has no property {id}.");

    /// <summary>
    /// Draws a gender only when the row gives neither that nor a body (ske), since RoleAnim.BodyOf
    /// then needs one to choose a body.
    /// </summary>
    static Gender GenderOf(EnemySetting row) =>
        row.gender.IsBlank() && row.ske.IsBlank() ? (Gender)RandomManager.Next(1, 3) : row.gender.ToEnum<Gender>();

    static int Scale(EnemySetting row, int level, PropertyIdType id, int value)
    {
        if (level < 1 || id is not (Hp or Defense or Attack))
            return value;

        var mode = DataTable._upgradeModeList[level - 1];
        string? factor = id switch
        {
            Hp => mode.param1,
            Defense => mode.param2,
            _ => mode.param3,
        };
        return Round((row.type == TutorialType ? mode.newGuideParam.ToFloat() : 1) * (factor.ToFloat() * value));
    }

    static void SetProperties(PeopleData enemy, string? values, Func<PropertyIdType, int, int> adjust)
    {
        var cells = RoleManager.FighterCells(values);
        foreach (var cell in cells)
        {
            cell.num = adjust(cell.id, cell.num);
            // Only hit points have their limit moved to the scaled value; other cells keep the
            // limit they came with.
            if (cell.id == Hp)
                cell.limit = cell.num;
        }

        enemy.propertyList.ReplaceWith(cells);
        // Copied after scaling, so both lists start from the same values.
        enemy.curBattleProList.ReplaceWith(cells.Select(cell => cell.Copy()));
    }

    static void SetSkills(PeopleData enemy, string? listed, int level)
    {
        // The order of the list is the order of the slots, so the first skill serves as the basic
        // attack.
        List<(int Id, int Level)> skills = listed.IsBlank()
            ? [(ConstantVal.PuGongIdByYuanSu(enemy.yuanSu), SkillLevel(level, TopBasicAttackLevel))]
            : listed.SplitPairs().ConvertAll(skill => (skill.Id, level > 0 ? SkillLevel(level, TopSkillLevel) : skill.Value));

        enemy.allSkillData = new()
        {
            skillList = skills.ConvertAll(skill => new SingleSkillNeiCunData { skillId = skill.Id, skillLevel = skill.Level }),
            equippedSkillIdList = skills.ConvertAll(skill => skill.Id),
        };
    }

    /// <summary>
    /// Level 75 gives 25 of 50. Level 1 rounds to 0 and is raised to 1; levels above 150 stay at
    /// the top.
    /// </summary>
    static int SkillLevel(int level, int top) => Math.Clamp(Round(level * top / TopLevel), 1, top);
}
