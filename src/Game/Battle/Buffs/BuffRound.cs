/*
 * Lets the buffs of one fighter's side act once and then ages them, with both sides and the
 * opposing fighter fixed when the object is made. Damage and the resistance check work from a copy
 * of the buffs taken first, since a hit may remove some of them. Ageing then goes over the buffs
 * that the hits have left.
 */
using static Cloudpeak.Battle.BattleBuffType;

namespace Cloudpeak.Battle;

/// <summary>One round of a side's buffs: damage over time, the ebbing of resistance, and then ageing and healing.</summary>
sealed class BuffRound(BattleManager battle, PeopleData p)
{
    const int ResistanceEbb = 10;

    readonly BattleSide side = battle.SideOf(p);
    readonly PeopleData enemy = battle.SideAgainst(p).Current;

    public void Pass()
    {
        BattleBuff[] held = [.. side.Buffs];
        DealDamage(held);
        // One buff with a resistance value in its row halts the ebb, even if a hit above has just
        // removed it. With no buffs at all the test holds, and resistance ebbs.
        if (held.All(buff => buff.buffSetting.kang.IsBlank()))
        {
            side.KangXing -= ResistanceEbb;
            EventCenter.Broadcast(TheEventType.RefreshKangXingNumShow, p);
        }

        foreach (var buff in side.NewestBuffsFirst())
            Age(buff);

        EventCenter.Broadcast(TheEventType.RefreshBatlteBuff, p);
    }

    void DealDamage(BattleBuff[] held)
    {
        // One hit stands for all the burns.
        if (held.LastOrDefault(buff => buff.Kind == ZhuoShao) is { } burn)
        {
            battle.ShowSideHit(
                battle.CalcAttack(enemy, p, buffAttack: burn),
                TheEventType.BattleDeHpShow,
                () => EventCenter.Broadcast(TheEventType.ShowBuffFunction, p, "灼烧"));
        }

        foreach (var buff in held.Where(buff => buff.Kind == HurtEnemy))
            battle.ShowSideHit(battle.CalcAttack(p, enemy, buffAttack: buff), TheEventType.BattleDeHpShow);

        // Buffs of the same reaction strike once between them, at the rate of the oldest. The
        // reaction is passed along because Hit.RawDamage compares it with the buff's own.
        foreach (var buff in held.Where(buff => buff.reactionType != ReactionType.None).DistinctBy(buff => buff.reactionType))
        {
            var hit = battle.CalcAttack(enemy, p, buffAttack: buff, reactionAttackType: buff.reactionType);
            battle.ShowSideHit(hit, TheEventType.ShowYuanSuReactionNum);
        }
    }

    void Age(BattleBuff buff)
    {
        buff.existHuiHe++;
        buff.remainHuiHe--;
        EventCenter.Broadcast(TheEventType.DeBattleBuffHuiHe, p, buff);
        if (buff.remainHuiHe < 1)
        {
            battle.RemoveBuff(p, buff);
            if (buff.Kind == HuoHun)
                battle.ExecuteHuoYin(p, enemy);
        }

        // A cover of this kind that is not broken in time heals its bearer.
        if (buff.Id == BattleBuffIdType.TianYinHuDun
            && buff.buffSetting.param3.SplitCfgOneDepth() is [var rounds, var percent, ..]
            && buff.existHuiHe > rounds)
        {
            Heal(percent);
            battle.RemoveBuff(p, buff);
        }

        // Reached also by a buff that has just expired above, so a YuHe going from 1 round to 0
        // heals one last time.
        if (buff.Kind == YuHe && !side.Holds(JinLiao))
            Heal(buff.buffSetting.param.ToFloat());
    }

    void Heal(float percent) => battle.Heal(p, (int)MathF.Round(percent / 100 * p.MaxHitPoints));
}
