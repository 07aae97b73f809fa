namespace Cloudpeak.Net.Client;

/// <summary>A component of which only the first to start up lives.</summary>
public abstract class SingleCase<T> where T : SingleCase<T>
{
    public static T? Instance { get; private set; }

    public static T? I => Instance;

    public bool IsActive { get; private set; } = true;

    /// <summary>What <see cref="Hide"/> goes back to, last first.</summary>
    public Stack<Action> OnBack { get; } = new();

    public static T? Show(Action? onBack = null)
    {
        Instance?.IsActive = true;
        if (onBack is not null)
            Instance?.OnBack.Push(onBack);
        return Instance;
    }

    public static void Hide(bool isBack = true)
    {
        Instance?.IsActive = false;
        if (isBack && Instance is not null && Instance.OnBack.TryPop(out var back))
            back();
    }

    internal static void Forget() => Instance = null;

    /// <summary>Becomes the instance, unless another component already is.</summary>
    protected bool Awake() => (Instance ??= (T)this) == this;
}
