using static Cloudpeak.Battle.BattleBuffType;

namespace Cloudpeak.Battle;

/// <summary>Waits out the attack cooldown, and carries out a request to flee, to cast a big skill or to switch.</summary>
public sealed class RoleIdleState(BattlePeopleView view) : RoleState(view)
{
    /// <summary>However many slows pile up, a fighter keeps this much of its speed.</summary>
    const float LeastSpeed = 0.1f;

    float attackCD;

    /// <summary>A switch closes the view, which the pool may at once reopen for the next fighter with new states.</summary>
    bool IsCurrent => role.initOk && role.State == this;

    public override void OnEnter()
    {
        role.roleAnim.Play(RoleAnim.Idle, loop: true);
        float haste = Manager.SideOf(Fighter).AddUp(0, buff => buff.speedAddRate * 0.01f, ShenSu, ZhenFen, JianSu);
        attackCD = BaseCooldown / Math.Max(LeastSpeed, 1 + haste);
        ServeRequest();
    }

    public override void Update(float deltaTime)
    {
        if (Manager.logicPause || !IsCurrent)
            return;

        ServeRequest();
        if (IsCurrent && WaitOut(attackCD, deltaTime))
            role.attackCDAccomplished = true;
    }

    void ServeRequest()
    {
        if (role.readyToEscape)
            Manager.PlayEscapeAnim(Fighter.onlyId);
        else if (role.readyToBig)
            role.attackCDTimer = attackCD;
        else if (role.readyToQieRen)
            Switch();
        else
            role.attackCDAccomplished = false;
    }

    void Switch()
    {
        int next = role.qieRenIndex;
        role.qieRenIndex = -1;
        Manager.QieRen(Manager.CheckIfLeftP(Fighter), next, deadQie: false);
    }
}
