namespace Cloudpeak.Engine.Animation;

/// <summary>A change over time, eased out unless told otherwise. It reads its starting value when it begins to move.</summary>
public sealed class Tween : Activity
{
    public const int Forever = -1;

    const double Tolerance = 1e-5;

    readonly float duration;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    Ease ease;
    double elapsed;
    int passes = 1;
    bool yoyo;

    /// <summary><paramref name="begin"/> reads the starting state and returns what applies a progress to it.</summary>
    internal Tween(Node owner, float duration, Func<Action<float>> begin) : base(owner)
    {
        this.duration = duration;
        this.begin = begin;
    }

    /// <summary>Runs however the tween ends, to take back a passing displacement.</summary>
    internal Action? Cleanup { get; init; }

    public Tween Ease(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delay(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Plays several times, each from the start.</summary>
    public Tween Loop(int count = Forever)
    {
        passes = count;
        return this;
    }

    /// <summary>Plays there and back; each way counts as one pass.</summary>
    public Tween Yoyo(int count = Forever)
    {
        yoyo = true;
        return Loop(count);
    }

    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;
        Show(yoyo && passes % 2 == 0 ? 0 : 1);
        if (!IsRunning)
            return;
        Stop();
        completed?.Invoke();
    }

    private protected override void Step(float seconds)
    {
        elapsed += seconds;
        if (elapsed < 0)
            return;
        if (duration <= 0 || (passes != Forever && elapsed + Tolerance >= (double)duration * passes))
        {
            Complete();
            return;
        }
        long pass = (long)(elapsed / duration);
        float time = (float)(elapsed / duration - pass);
        Show(yoyo && pass % 2 == 1 ? 1 - time : time);
    }

    private protected override void OnStopped() => Cleanup?.Invoke();

    void Show(float time) => (apply ??= begin())(ease.Apply(time));
}
