namespace Cloudpeak.DiscipleUi;

/// <summary>Events whose first argument is the person they are about.</summary>
public static class PersonEvents
{
    /// <summary>Until the listener closes, answers those of the events that are about whoever it shows at the time.</summary>
    public static void RegisterEventsAbout(
        this EntityBase listener, Func<PeopleData?> shown, Action<PeopleData> callBack, params ReadOnlySpan<TheEventType> types)
    {
        foreach (var type in types)
        {
            listener.RegisterEvent(type, (object?[] args) =>
            {
                if (args.ArgOrDefault<PeopleData>(0) is { } person && person.onlyId == shown()?.onlyId)
                    callBack(person);
            });
        }
    }
}
