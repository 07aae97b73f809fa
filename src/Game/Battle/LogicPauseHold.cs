namespace Cloudpeak.Battle;

/// <summary>
/// One holder's reason to pause the battle, which only it gives back. A death or a new battle lifts every reason at once;
/// a reason lifted so is not given back again.
/// </summary>
public sealed class LogicPauseHold
{
    int takenAtLift = -1;

    static BattleManager Battle => BattleManager.Instance;

    public bool Held => takenAtLift == Battle.PauseLifts;

    /// <summary>Pauses the battle, unless this holder already does.</summary>
    public void Take()
    {
        if (Held)
            return;
        Battle.AddLogicPause();
        takenAtLift = Battle.PauseLifts;
    }

    /// <summary>Gives back the reason that this holder still holds, if any.</summary>
    public void Release()
    {
        if (Held)
            Battle.RemoveLogicPause();
        takenAtLift = -1;
    }
}
