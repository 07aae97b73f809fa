/*
 * Puts a test into a fight: the constructor enters a new game, and the test then calls
 * StartEndlessFight, or StartHeldFight, which is the same fight with the battle's logic paused.
 * Battle, Own and Enemy are looked up afresh at each read, so they follow the fight in progress
 * and belong after its start. Kill and LeaveEndScreen carry a fight on to its end and out of it.
 */
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.BattleUi;

/// <summary>A new game whose leader is about to fight on the real screens.</summary>
public abstract class FightTest : GameTest
{
    protected const int WaterVeil = 10057, FireGiant = 620600;
    protected const float Countdown = 3;

    protected FightTest(DriverOptions? options = null) : base(options) => game.EnterNewGame();

    protected static BattleManager Battle => BattleManager.Instance;

    protected static PeopleData Own => Battle.Left.Current;

    protected static PeopleData Enemy => Battle.Right.Current;

    protected static PeopleData Recruit(YuanSuType element)
    {
        var disciple = SampleGame.AddDisciple(StudentTalent.LianGong, Rarity.Xuan, Quality.Blue, element, Gender.Female);
        var team = Live.Save.AllTeamData.TeamList1;
        // The disciple takes the first slot that holds 0, so the team needs a free one: without it
        // IndexOf gives -1 and the indexer throws.
        team[team.IndexOf(0)] = disciple.onlyId;
        return disciple;
    }

    /// <summary>Starts a fight that nobody can win: both sides are given hit points beyond any blow.</summary>
    protected static void StartEndlessFight(int enemyId = EnemyIdType.HunHun)
    {
        SampleFight.Start(SampleFight.Enemies(1, enemyId));
        foreach (var p in Battle.p1List.Concat(Battle.p2List))
        {
            p.curBattleProList.Find(PropertyIdType.Hp)?.limit = 1_000_000;
            RoleManager.Instance.FullHp(p);
        }
    }

    /// <summary>Starts a fight in which nobody moves.</summary>
    protected static void StartHeldFight(int enemyId = EnemyIdType.HunHun)
    {
        StartEndlessFight(enemyId);
        Battle.AddLogicPause();
    }

    protected static void RewriteSkill(int id, string cd = "2", string jingMai = "0|1")
    {
        var row = new SkillSetting { id = $"{id}", iconName = DataTable.skillDic[id].iconName, cd = cd, jingMai = jingMai };
        // The new row takes the place of the one with the same id, so the id stays unique; columns
        // not set above keep their defaults.
        DataTable.skillDic.Load([row, .. DataTable._skillList.Where(other => other.Id != id)]);
    }

    protected static void Kill(PeopleData p)
    {
        RoleManager.Instance.DeBattleProperty(PropertyIdType.Hp, -p.HitPoints, p);
        Battle.JudgeIfPeopleDead();
    }

    protected void LeaveEndScreen()
    {
        game.Until(() => game.CanTap("btn_leaveGame"));
        game.Wait(2);
        game.Tap("btn_leaveGame");
    }
}
