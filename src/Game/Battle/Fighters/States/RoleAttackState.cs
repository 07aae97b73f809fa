namespace Cloudpeak.Battle;

/// <summary>
/// One attack, which is one round (huihe) of the fighter. It pauses the battle from the choice of the skill until the last
/// co-fighter is done. For the player's big skills it first waits for the meridians to light up.
/// </summary>
public sealed class RoleAttackState(BattlePeopleView view) : RoleState(view)
{
    const int BasicAttack = 0;

    readonly LogicPauseHold pause = new();
    SkillTimeline? timeline;
    bool asksForMeridians;
    string attackAnimHouZhui = "";

    public override void OnEnter()
    {
        role.attackCDTimer = 0;
        bool paralysed = Manager.SideOf(Fighter).Holds(BattleBuffType.MaBi);
        role.endAttack = paralysed;
        if (paralysed)
            return;

        pause.Take();
        if (!Fighter.isMyTeam)
            StartAttack(EnemyCanCast() ? Manager.EnemyAI(Fighter) : BasicAttack);
        else if (role.readyToBig && Fighter.Energy >= SkillCast.EnergyCost)
            AskForMeridians();
        else
            StartAttack(BasicAttack);
    }

    public void StartAttack(int skillIndex)
    {
        Cry();
        role.readyToBig = false;
        role.curChoosedSkill = Fighter.SkillAt(skillIndex);
        if (role.curChoosedSkill is not { } skill || Manager.FindSkillSetting(skill.skillId) is not { } row)
        {
            Log.Error($"{Fighter} has no skill to use in slot {skillIndex}.");
            role.endAttack = true;
            return;
        }

        bool big = skillIndex > BasicAttack;
        if (big)
        {
            RoleManager.Instance.DeBattleProperty(PropertyIdType.MpNum, -SkillCast.EnergyCost, Fighter);
            EventCenter.Broadcast(TheEventType.BlackBattleScene);
        }

        var cast = new SkillCast(Fighter, skill, row);
        timeline = new(row, () => Release(skill, cast), cast.Strike, () => Finish(cast));
        attackAnimHouZhui = Fighter.gender == Gender.None ? "" : role.roleAnim.DrawVariant(RoleAnim.ForeRoll);
        role.roleAnim.Play(RoleAnim.ForeRoll + attackAnimHouZhui);
        cast.Begin();
        if (Fighter.isMyTeam)
            EventCenter.Broadcast(TheEventType.SkillAttack);

        if (big)
            cast.WakeSets();
    }

    /// <summary>
    /// The end of an overlapping attack takes the meridians off the screen. One who is waiting for them asks again.
    /// </summary>
    public void OnMeridiansGone() => asksForMeridians = true;

    public override void Update(float deltaTime)
    {
        if (timeline is not null)
            timeline.Advance(deltaTime);
        else if (asksForMeridians && !role.endAttack)
            AskForMeridians();
    }

    public override void OnExit()
    {
        timeline = null;

        // After a death every pause is lifted at once, when the next fighter steps in.
        if (!Manager.someOndeDead)
            pause.Release();

        if (Manager.curZhuZhanPList.Count == 0)
            Manager.PassRound(Fighter);

        EventCenter.Broadcast(TheEventType.DisappearQTE);
        BattleLessons.ExplainReactions(Fighter);
    }

    void AskForMeridians()
    {
        asksForMeridians = false;
        EventCenter.Broadcast(TheEventType.StartQTE, role.curDaZhaoIndex);
    }

    bool EnemyCanCast() =>
        Fighter.allSkillData.equippedSkillIdList.Count >= 2
        && Fighter.HasFullEnergy
        && !Manager.SideOf(Fighter).Holds(BattleBuffType.FengMai);

    void Cry() => AuditionManager.Instance.PlayVoice(Fighter.BattleCry());

    void Release(SingleSkillNeiCunData skill, SkillCast cast)
    {
        Manager.ShowBattleEffect(Fighter, skill);
        role.roleAnim.Play(RoleAnim.Release + attackAnimHouZhui);
        cast.Release();
    }

    void Finish(SkillCast cast)
    {
        cast.Finish(Manager.FindBattlePeople(role.enemyOnlyId) ?? Manager.SideAgainst(Fighter).Current);
        (role.curChoosedSkill, role.endAttack) = (null, true);
        if (Manager is { curBattleType: BattleType.Match, p2List.Count: >= 2 } && !Manager.CheckIfLeftP(Fighter))
        {
            int caster = Manager.DetermineIfEnemyQie(QieRenPurposeType.FangDa);
            role.qieRenIndex = caster != -1 ? caster : Manager.DetermineIfEnemyQie(QieRenPurposeType.YuanSuReaction);
        }

        if (!Manager.CheckIfXieZhan(Fighter))
            Manager.JudgeIfPeopleDead();
    }
}
