/*
 * Drives one assisting attack off a timeline. StartAttack picks the skill and builds a
 * SkillTimeline whose callbacks release it, land its hits and finish; Update does no more than
 * advance that timeline. Finishing clears the chosen skill and raises endZhuZhanAttack, which
 * OnEnter lowers before it starts, so a flag left from an earlier attack can't end this one.
 */
namespace Cloudpeak.Battle;

/// <summary>An assisting (zhuzhan) attack: the hits of a skill, with no cost, energy, pause or after-effect.</summary>
public sealed class RoleZhuZhanAttackState(BattlePeopleView view) : RoleState(view)
{
    SkillTimeline? timeline;

    public override void OnEnter()
    {
        role.endZhuZhanAttack = false;
        role.attackCDTimer = 0;
        StartAttack(0);
    }

    public void StartAttack(int skillIndex)
    {
        role.readyToBig = false;
        role.curChoosedSkill = Fighter.SkillAt(skillIndex);
        // With no skill at that index the attack finishes at once, so endZhuZhanAttack is still
        // raised and nothing waits on a timeline.
        if (role.curChoosedSkill is not { } skill)
        {
            Finish();
            return;
        }

        var row = DataTable.skillDic[skill.skillId];
        var hits = new SkillCues(row.damageTimeArr);
        timeline = new(row, () => Release(skill), time => Strike(skill, hits.Take(time)), Finish);
        role.roleAnim.Play(RoleAnim.ForeRoll);
    }

    public override void Update(float deltaTime) => timeline?.Advance(deltaTime);

    public override void OnExit() => Log.Info("结束攻击");

    void Release(SingleSkillNeiCunData skill)
    {
        Manager.ShowBattleEffect(Fighter, skill);
        role.roleAnim.Play(RoleAnim.Release);
    }

    void Strike(SingleSkillNeiCunData skill, int? due)
    {
        // A null from the cues means that no hit is to be landed.
        if (due is { } damageIndex)
            Manager.SingleAttack(Fighter, skill, damageIndex, xieZhan: true);
    }

    void Finish() => (role.curChoosedSkill, role.endZhuZhanAttack) = (null, true);
}
