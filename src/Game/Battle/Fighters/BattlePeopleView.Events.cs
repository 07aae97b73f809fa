/*
 * Turns battle events into the flags that the transitions in BuildStates read on a later tick, so
 * most handlers change no state themselves. A few pass the event straight to the current state,
 * and do nothing when it is of another kind. Init sets peopleData before RegisterEvents, and the
 * filters compare against whichever record is held when an event arrives.
 */
namespace Cloudpeak.Battle;

public sealed partial class BattlePeopleView
{
    void RegisterEvents()
    {
        RegisterEvent(TheEventType.BattleBeHit, OnBeHit);
        RegisterEvent(TheEventType.ReadyToBig, OnReadyToBig);
        RegisterEvent(TheEventType.BattleEnd, () => roleAnim.SlowMotionStep = DimmedStep);
        // Not filtered by fighter: the end of anyone's attack reaches all who are attacking, and
        // one still waiting asks again.
        RegisterEvent(TheEventType.DisappearQTE, () => (State as RoleAttackState)?.OnMeridiansGone());
        OnMine(TheEventType.BattlePeopleDead, _ => dead = true);
        OnMine(TheEventType.AddBattleProperty, args => peopleData = args.Arg<PeopleData>(0));
        OnMine(TheEventType.DeBattleProperty, args => peopleData = args.Arg<PeopleData>(0));
        OnMine(TheEventType.ReadyToQieRen, args => qieRenIndex = args.Arg<int>(1));
        OnMine(TheEventType.CancelReadyToQieRen, _ => qieRenIndex = -1);
        OnMine(TheEventType.StartEscape, _ => readyToEscape = true);
        OnMine(TheEventType.CancelMai, _ => OnCancelMai());
        OnMine(TheEventType.SkillAttack, args => (State as RoleAttackState)?.StartAttack(args.Arg<int>(1)));
        OnMine(TheEventType.OnDongJiang, _ => attackCDTimer = 0);
        // Zeroing the timer makes the stun count its first round from the start.
        OnMyStun(TheEventType.AddBattleBuff, () => (xuanYun, attackCDTimer) = (true, 0));
        OnMyStun(TheEventType.DeBattleBuffHuiHe, () => attackCDTimer = 0);
        OnMyStun(TheEventType.RemoveBattleBuff, () => xuanYun = false);
    }

    /// <summary>Listens to an event whose first argument is this fighter, as a record or as an id.</summary>
    void OnMine(TheEventType type, Action<object?[]> handler) => RegisterEvent(type, (object?[] args) =>
    {
        // An id must be boxed in onlyId's own type, as Equals on a number is false for any other
        // type.
        if (args[0] is PeopleData p ? p.Is(peopleData) : peopleData.onlyId.Equals(args[0]))
            handler(args);
    });

    void OnMyStun(TheEventType type, Action handler) => OnMine(type, args =>
    {
        if (args.Arg<BattleBuff>(1).Kind == BattleBuffType.DingShen)
            handler();
    });

    void OnBeHit(object?[] args)
    {
        // The first argument is the hit, not a fighter, so OnMine cannot filter it.
        if (args[0] is not AttackResData hit || !hit.deHpPeople.Is(peopleData))
            return;

        curBeHitCD = hit.reactionType == ReactionType.DianLiu ? dianLiuBeHitCD : commonBeHitCD;
        roleAnim.Play(RoleAnim.Hit);
        // Leads from idle or stun into the reel. An attack has no way out on this flag, so a hit
        // does not cut it short.
        beHit = true;
        (State as RoleBeHitState)?.RefreshHitRecover();
    }

    void OnReadyToBig(object?[] args)
    {
        // The argument is a slot and names no fighter, so everyone on the player's side takes it;
        // RoleAttackState checks the energy on entry.
        if (peopleData.isMyTeam)
            (readyToBig, curDaZhaoIndex) = (true, args.Arg<int>(0));
    }

    void OnCancelMai()
    {
        // endAttack also stops the state from asking for the meridians again.
        if (State is RoleAttackState)
            (readyToBig, endAttack) = (false, true);
    }
}
