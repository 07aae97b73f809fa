namespace Cloudpeak.World;

/// <summary>The leader's stamina (tili), which expeditions cost.</summary>
static class Stamina
{
    /// <summary>Whether there is this much. If not, the refill is offered.</summary>
    public static bool Require(int amount)
    {
        if (RoleManager.Instance.CheckIfPropertyEnough(PropertyIdType.Tili, amount))
            return true;

        Ui.Open<TiliRevivePanel>();
        return false;
    }
}
