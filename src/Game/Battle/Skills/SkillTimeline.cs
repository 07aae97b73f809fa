namespace Cloudpeak.Battle;

/// <summary>The clock of one cast: a fore-roll that ends in the release, and then a centre during which the hits fall.</summary>
/// <param name="strike">Called on each frame of the centre but its last, with the seconds since the release.</param>
sealed class SkillTimeline(SkillSetting row, Action release, Action<float> strike, Action finish)
{
    readonly float skillForeRollTime = row.foreRollTime.ToFloat();
    readonly float skillCenterTime = row.centerTime.ToFloat();
    float skillForeRollTimer, skillCenterTimer;
    bool released, finished;

    /// <summary>Runs a frame. The one that ends the fore-roll counts for the centre too.</summary>
    public void Advance(float deltaTime)
    {
        if (!released)
            WindUp(deltaTime);

        if (!released || finished)
            return;

        skillCenterTimer += deltaTime;
        finished = skillCenterTimer >= skillCenterTime;
        if (finished)
            finish();
        else
            strike(skillCenterTimer);
    }

    void WindUp(float deltaTime)
    {
        skillForeRollTimer += deltaTime;
        released = skillForeRollTimer >= skillForeRollTime;
        if (released)
            release();
    }
}
