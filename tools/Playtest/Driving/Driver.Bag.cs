namespace Cloudpeak.Playtest.Driving;

public sealed partial class Driver
{
    /// <summary>Opens the bag from the main screen.</summary>
    public KnapsackPanel OpenBag()
    {
        Tap("btn_knapsack");
        Wait(Motion.PanelIn);
        return Find<KnapsackPanel>();
    }
}
