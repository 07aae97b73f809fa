namespace Cloudpeak.Engine.Animation;

/// <summary>What a routine yields to say when it goes on. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    Wait(float duration, Func<bool>? condition) => (Duration, Condition) = (duration, condition);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Until the task has ended, whether well or not.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Until a tween or another routine has ended.</summary>
    public static Wait For(Activity activity) => Until(() => !activity.IsRunning);
}
