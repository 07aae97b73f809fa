namespace Cloudpeak.Engine.Animation;

/// <summary>An iterator of <see cref="Wait"/>s that is run across frames.</summary>
public sealed class Routine : Activity
{
    // Frame times are single precision: ten frames of 0.1 s must count as a second.
    const double Tolerance = 1e-5;

    readonly IEnumerator<Wait> steps;
    Wait wait;
    double waited;

    internal Routine(Node owner, IEnumerable<Wait> steps) : base(owner)
    {
        this.steps = steps.GetEnumerator();
        Advance(0);
    }

    private protected override void Step(float seconds)
    {
        waited += seconds;
        if (waited + Tolerance < wait.Duration || wait.Condition?.Invoke() == false)
            return;
        waited = 0;
        if (steps.MoveNext())
            wait = steps.Current;
        else
            Stop();
    }
}
