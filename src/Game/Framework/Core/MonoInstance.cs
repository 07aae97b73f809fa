namespace Cloudpeak.Framework;

/// <summary>
/// The base of the managers that have work each frame, or run routines: one node, put on the stage when it is first asked for.
/// </summary>
public abstract class MonoInstance<T> : Node where T : MonoInstance<T>, new()
{
    static T? inst;

    static MonoInstance() => StaticState.OnReset(() => inst = null);

    /// <summary>The newest one made is the one in use.</summary>
    protected MonoInstance() : base(typeof(T).Name) => inst = (T)this;

    public static T Instance => inst is { IsDestroyed: false } alive ? alive : Stage.Root.Add(new T());

    public bool initOk { get; protected set; }

    /// <summary>Creation does not call this: whoever owns the start-up order does.</summary>
    public virtual void Init() => initOk = true;
}
