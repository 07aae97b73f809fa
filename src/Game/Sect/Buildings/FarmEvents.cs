namespace Cloudpeak.Sect;

static class FarmEvents
{
    /// <summary>Answers the events whose first argument is this building, until the listener closes.</summary>
    public static void RegisterFarmEvents(
        this EntityBase listener, SingleDanFarmData farm, Action handler, params ReadOnlySpan<TheEventType> types)
    {
        foreach (var type in types)
        {
            listener.RegisterEvent(type, e =>
            {
                if (e.ArgOrDefault<SingleDanFarmData>(0)?.OnlyId == farm.OnlyId)
                    handler();
            });
        }
    }
}
