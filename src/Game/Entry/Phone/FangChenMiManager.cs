namespace Cloudpeak.Entry;

/// <summary>
/// The anti-addiction (fangchenmi) gate. The account service enforces the limits, so this lets everyone through: nothing sets
/// <see cref="canEnter"/> false. The new game still asks it, so that a gate kept on the device has one place to say no.
/// </summary>
public sealed class FangChenMiManager : CommonInstance<FangChenMiManager>
{
    public bool canEnter { get; private set; }

    public override void Init()
    {
        base.Init();
        canEnter = true;
    }
}
