namespace Cloudpeak.Battle;

/// <summary>A state of one fighter on the field.</summary>
public abstract class RoleState(BattlePeopleView view) : IState
{
    protected static BattleManager Manager => BattleManager.Instance;

    protected BattlePeopleView role => view;

    protected PeopleData Fighter => view.peopleData;

    /// <summary>Seconds between two attacks before any buff. The player's side is a little quicker.</summary>
    protected float BaseCooldown => Fighter.isMyTeam ? 0.9f : 1;

    public abstract void OnEnter();

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void OnExit()
    {
    }

    /// <summary>Runs the fighter's clock and shows it; true once it has reached the cooldown.</summary>
    protected bool WaitOut(float cooldown, float deltaTime)
    {
        role.attackCDTimer += deltaTime;
        EventCenter.Broadcast(TheEventType.AttackCDShow, Fighter.onlyId, role.attackCDTimer, cooldown);
        return role.attackCDTimer >= cooldown;
    }
}
