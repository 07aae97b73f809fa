/*
 * Arms people, generates enemies and opens a battle directly through the game's managers. A caller
 * would usually Arm members of Team, make opponents with Enemies and pass them to Start, which
 * skips the lessons, prepares the battle and changes the scene. FillEnergy acts on the current
 * fighter of the left side, so it belongs after Start.
 */
namespace Cloudpeak.Playtest.Samples;

/// <summary>Sets up fights for pictures, benchmarks and tests, without the walk to a level.</summary>
public static class SampleFight
{
    public static List<PeopleData> Team => RoleManager.Instance.FindMyBattleTeamList();

    /// <summary>Replaces a person's big skills by these, at one level.</summary>
    public static void Arm(PeopleData p, int level, params int[] skillIds)
    {
        var skills = p.allSkillData;
        // Positions are only ever added: with 4 unlocked, arming 2 skills leaves 4.
        skills.unlockedSkillPos = Math.Max(skills.unlockedSkillPos, skillIds.Length);
        // The first equipped skill stays. The list is copied because unequipping changes the
        // skills being walked through.
        foreach (var old in p.EquippedSkills.Skip(1).ToList())
            SkillManager.Instance.UnEquipSkill(p, old);
        foreach (int id in skillIds)
        {
            // A skill the person already has is reused; otherwise it is added. An unknown id
            // throws, with the ids before it already armed.
            if ((skills.Find(id) ?? SkillManager.Instance.AddSkill(id, p)) is not { } skill)
                throw new PlaytestException($"There is no skill {id}.");
            skill.skillLevel = level;
            skill.isEquipped = true;
            skills.equippedSkillIdList.Add(id);
        }
    }

    /// <summary>
    /// An id missing from the enemy table throws, while a generated result that is not a
    /// PeopleData, null included, is dropped.
    /// </summary>
    public static List<PeopleData> Enemies(int level, params int[] enemyIds) =>
        [.. enemyIds.Select(id => BattleManager.Instance.GenerateEnemy(DataTable.enemyDic[id], 1, level)).OfType<PeopleData>()];

    /// <summary>Puts the lessons that interrupt the first fights behind the player.</summary>
    public static void SkipLessons()
    {
        TaskManager.Instance.TakeOnceGuide(OnceGuideIdType.ZanQi);
        TaskManager.Instance.TakeOnceGuide(OnceGuideIdType.Guide_YuanSuReaction);
    }

    public static void Start(List<PeopleData> enemies, BattleType kind = BattleType.OutsideBattle)
    {
        SkipLessons();
        var battle = BattleManager.Instance;
        battle.curBattleType = kind;
        battle.BattlePrepare(Team, enemies, continueBattle: false);
        battle.BattleViewPrepare();
        GameSceneManager.Instance.GoToScene(SceneType.Battle, refresh: true);
    }

    public static void FillEnergy() =>
        RoleManager.Instance.AddBattleProperty(PropertyIdType.MpNum, 100, BattleManager.Instance.Left.Current);
}
