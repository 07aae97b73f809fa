namespace Cloudpeak.Playtest.Driving;

public sealed partial class Driver
{
    /// <summary>Opens the bag from the main screen.</summary>
    public KnapsackPanel OpenBag()
    {
        Ui.Open<KnapsackPanel>();
        Step();
        return Find<KnapsackPanel>();
    }
}
