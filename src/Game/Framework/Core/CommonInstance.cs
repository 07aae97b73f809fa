namespace Cloudpeak.Framework;

/// <summary>The base of the managers: one object for each running game, made when it is first asked for.</summary>
public abstract class CommonInstance<T> where T : CommonInstance<T>, new()
{
    static T? inst;

    static CommonInstance() => StaticState.OnReset(() => inst = null);

    public static T Instance => inst ?? LazyInitializer.EnsureInitialized(ref inst, () => new T());

    public bool initOk { get; protected set; }

    /// <summary>Creation does not call this: whoever owns the start-up order does.</summary>
    public virtual void Init() => initOk = true;
}
