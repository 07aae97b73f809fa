namespace Cloudpeak.Entry;

/// <summary>The anti-addiction (fangchenmi) gate. The account service enforces the limits, so this lets everyone through.</summary>
public sealed class FangChenMiManager : CommonInstance<FangChenMiManager>
{
    public bool canEnter { get; private set; }

    public override void Init()
    {
        base.Init();
        canEnter = true;
    }
}
