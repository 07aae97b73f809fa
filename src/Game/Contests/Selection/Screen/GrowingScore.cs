namespace Cloudpeak.Contests;

/// <summary>
/// A group's score during a timed round. It climbs towards its aim in uneven steps, and what it shows at the end counts.
/// </summary>
sealed class GrowingScore : Node
{
    const float TweenSeconds = 1;

    readonly Label txt;
    Tween? counting;
    float shown, aim, speed, stepTarget, stepTime, stepTimer;

    public GrowingScore(string labelName) =>
        txt = Add(Label("", TextStyle.Figure).Named(labelName).Align(Anchor.Left).Shrink().Width(380));

    public int Rounded => (int)MathF.Round(shown);

    public void Begin(int total, float seconds)
    {
        (aim, speed) = (total, total / seconds);
        Settle(0);
        AwaitNextStep();
    }

    /// <summary>A step that starts just below the aim is still a whole one.</summary>
    public void Grow(float deltaTime)
    {
        stepTimer += deltaTime;
        if (stepTimer < stepTime || shown >= aim)
            return;

        CountTo(shown + stepTime * speed);
        AwaitNextStep();
    }

    /// <summary>Moves the aim too, so that later growth does not undo it.</summary>
    public void Add(int points)
    {
        aim += points;
        shown += points;
        CountTo(stepTarget + points);
        if (points >= 0)
            return;

        Steady();
        txt.Shake(TweenSeconds, strength: 25, vibrato: 25);
    }

    public void Settle(int score)
    {
        counting?.Stop();
        Steady();
        Show(stepTarget = score);
    }

    void AwaitNextStep() => (stepTimer, stepTime) = (0, RandomManager.Next(10, 30) * 0.1f);

    void CountTo(float target)
    {
        counting?.Stop();
        counting = this.TweenNumber(shown, stepTarget = target, TweenSeconds, Show);
    }

    void Show(float value)
    {
        shown = value;
        txt.Text = FormattableString.Invariant($"评分：{value}");
    }

    void Steady()
    {
        txt.KillTweens();
        txt.Shift = Vector2.Zero;
    }
}
