namespace Cloudpeak.Battle;

/// <summary>Stands stunned (xuanyun). Each cooldown that goes by passes a round, until the stun is spent.</summary>
public sealed class RoleXuanYunState(BattlePeopleView view) : RoleState(view)
{
    public override void OnEnter() => role.roleAnim.Reel();

    public override void Update(float deltaTime)
    {
        if (!Manager.logicPause && WaitOut(BaseCooldown, deltaTime))
            OnEndXuanYun();
    }

    public void RefreshXuanYunRecover() => role.attackCDTimer = 0;

    public void OnEndXuanYun()
    {
        RefreshXuanYunRecover();
        Manager.PassRound(Fighter);
    }
}
