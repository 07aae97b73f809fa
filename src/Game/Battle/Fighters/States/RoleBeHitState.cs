namespace Cloudpeak.Battle;

/// <summary>Reels from a hit, which wears off even while the battle is paused.</summary>
public sealed class RoleBeHitState(BattlePeopleView view) : RoleState(view)
{
    float hitTimer;

    public override void OnEnter()
    {
        RefreshHitRecover();
        role.roleAnim.Reel();
    }

    public override void Update(float deltaTime)
    {
        hitTimer += deltaTime;
        if (hitTimer >= role.curBeHitCD)
            role.beHit = false;
    }

    public void RefreshHitRecover() => hitTimer = 0;
}
