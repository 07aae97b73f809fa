/*
 * Land puts the skill's element on the stack of the defender's side, asks YuanSuReactionManager
 * whether a reaction follows, and writes back what remains. A reaction is carried out by React,
 * after which the attacker's set buffs are given. Land returns the reaction, from which
 * DamageFactor gives the multiplier for the blow. What lasts from one strike to the next lies in
 * the side's Elements, not in this object.
 */
namespace Cloudpeak.Battle;

/// <summary>A skill's element landing on the defender's side, and what the reaction that it may set off does.</summary>
sealed class ElementStrike(BattleManager battle, PeopleData attacker, PeopleData defender, SingleSkillNeiCunData skill)
{
    const int MostElements = 3;

    /// <summary>How much harder the blow that sets off a reaction hits.</summary>
    public static float DamageFactor(ReactionType reaction) => reaction switch
    {
        ReactionType.BaoZheng => 1.5f,
        ReactionType.RongHua => 2,
        _ => 1,
    };

    public ReactionType Land()
    {
        var stack = battle.SideOf(defender).Elements;
        stack.Add(skill.yuanSuType);
        var result = YuanSuReactionManager.Instance.CheckYuanSuReaction(stack);
        // Keeps the last three in their order: a remainder of A, B, C, D leaves B, C, D.
        stack.ReplaceWith(result.remainYuanSuList.TakeLast(MostElements));
        if (result.reactionType != ReactionType.None)
        {
            React(result.reactionType);
            battle.GiveSetBuffs(attacker, EquipTaoZhuangType.YueHua);
        }

        return result.reactionType;
    }

    void React(ReactionType reaction)
    {
        // A reaction without a case does nothing here; RongHua, for one, acts only through its
        // DamageFactor of 2.
        switch (reaction)
        {
            case ReactionType.BaoZheng:
                battle.RdmQuSanAGoodBuff(battle.CheckIfLeftP(defender));
                break;
            case ReactionType.DianLiu:
                Afflict(BattleBuffIdType.DianLiu);
                break;
            case ReactionType.DongJiang or ReactionType.BingLao:
                // The event goes out only when AddBattleBuff returns true.
                if (Afflict(reaction == ReactionType.BingLao ? BattleBuffIdType.BingLao : BattleBuffIdType.DongJiang))
                    EventCenter.Broadcast(TheEventType.OnDongJiang, defender);
                break;
            case ReactionType.BaoZha or ReactionType.LeiQiang:
                // A hit apart from the skill's own blow, calculated for the reaction and shown
                // through its own event.
                var blast = battle.CalcAttack(attacker, defender, reactionAttackType: reaction);
                battle.ShowSideHit(blast, TheEventType.ShowYuanSuReactionNum);
                break;
            case ReactionType.ChaoShi:
                Afflict(BattleBuffIdType.ChaoShi);
                break;
            case ReactionType.ZhuoShao:
                SetAlight();
                break;
            case ReactionType.CiBao:
                // The energy loss hangs on the buff: when Afflict returns false, the defender
                // keeps its energy.
                if (Afflict(BattleBuffIdType.CiBaoFengMai))
                    RoleManager.Instance.DeBattleProperty(PropertyIdType.MpNum, -ConstantVal.CiBaoEnergyLose, defender);
                break;
            case ReactionType.CiFu:
                // The one case that buffs the attacker instead of working against the defender.
                battle.AddBattleBuff(attacker, ConstantVal.goodBuffPoolList.PickRandom());
                break;
            case ReactionType.XiongSha:
                Afflict(ConstantVal.badBuffPoolList.PickRandom());
                break;
        }
    }

    bool Afflict(int buffId) => battle.AddBattleBuff(defender, buffId);

    /// <summary>Two burns, as strong as the burning skill would make them at the level of this one.</summary>
    void SetAlight()
    {
        var source = new SingleSkillNeiCunData { skillId = SkillIdType.FeiXueZhiMao, skillLevel = skill.skillLevel };
        battle.AddBattleBuff(defender, BattleBuffIdType.ZhuoShao2, source);
        battle.AddBattleBuff(defender, BattleBuffIdType.ZhuoShao2, source);
    }
}
