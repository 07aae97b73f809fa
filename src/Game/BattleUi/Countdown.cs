namespace Cloudpeak.BattleUi;

/// <summary>A clock that its owner steps each frame, and that rings once when its time has passed.</summary>
sealed class Countdown(float seconds)
{
    public bool Running { get; private set; }

    public float Left => seconds - elapsed;

    float elapsed;

    /// <summary>Starts from nothing, whether or not it was running.</summary>
    public void Start() => (Running, elapsed) = (true, 0);

    public void Stop() => Running = false;

    /// <summary>True on the one step at which the time is up.</summary>
    public bool Tick(float deltaTime)
    {
        if (!Running)
            return false;
        elapsed += deltaTime;
        Running = elapsed < seconds;
        return !Running;
    }
}
