/*
 * Prepares the battle that the rule tests begin with: the shipped tables, a fixture save, and two
 * equal fighters, me on the left and foe on the right. Tests that need other teams call
 * BattlePrepare again. Give and Strike go through BattleManager, so buffs and blows follow the
 * game's own rules.
 */
namespace Cloudpeak.Tests.Battle;

/// <summary>Two plain fighters facing each other, with the shipped tables and no screen.</summary>
public abstract class RulesTest : GameTest
{
    /// <summary>
    /// Keys into DataTable.battleBuffDic, to be passed to Give.
    /// </summary>
    protected const int Burn = 10001, Thorns = 10008, Stun = 10013, SecondWind = 10052, DeathCurse = 10053, Immunity = 10055;

    protected readonly PeopleData me, foe;

    protected RulesTest()
    {
        Fixture.LoadShippedTables();
        Fixture.Play(Fixture.Save());
        (me, foe) = (Fighters.Plain(), Fighters.Plain());
        Manager.BattlePrepare([me], [foe], continueBattle: true);
    }

    protected static BattleManager Manager => BattleManager.Instance;

    protected static IEnumerable<int> BuffsOf(PeopleData p) => Manager.SideOf(p).Buffs.Select(buff => buff.Id);

    protected static BattleBuff Give(PeopleData p, BattleBuffSetting row, SingleSkillNeiCunData? skill = null)
    {
        // A refused buff fails the test here. The new one is then read from the end of the side's
        // list, where it has just been added.
        Assert.True(Manager.AddBattleBuff(p, row, skill));
        return Manager.SideOf(p).Buffs[^1];
    }

    protected static BattleBuff Give(PeopleData p, int buffId, SingleSkillNeiCunData? skill = null) =>
        Give(p, DataTable.battleBuffDic[buffId], skill);

    /// <summary>A basic attack of mine on the foe.</summary>
    protected AttackResData Strike(YuanSuType element = YuanSuType.None, bool xieZhan = false)
    {
        // A new skill for each strike, so the element set on it cannot carry over to the next.
        var skill = Fighters.Skill(Fighters.PlainSkill);
        skill.yuanSuType = element;
        return Assert.IsType<AttackResData>(Manager.SingleAttack(me, skill, 0, xieZhan));
    }
}
