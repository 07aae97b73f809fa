namespace Cloudpeak.Engine.Animation;

/// <summary>Work spread over frames, a tween or a routine. It belongs to a node and ends when that is deactivated.</summary>
public abstract class Activity
{
    readonly Node owner;

    private protected Activity(Node owner)
    {
        this.owner = owner;
        IsRunning = !owner.IsDestroyed;
        owner.Activities.Add(this);
        Stage.Scheduler.Add(this);
    }

    public bool IsRunning { get; private set; }

    /// <summary>The frame in which it began, whose time had passed by then and so does not count.</summary>
    internal long StartFrame { get; } = Stage.FrameCount;

    /// <summary>Ends it where it is; a completion callback does not run.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Activities.Remove(this);
        OnStopped();
    }

    internal void Advance(float seconds)
    {
        try
        {
            if (IsRunning)
                Step(seconds);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private protected abstract void Step(float seconds);

    private protected virtual void OnStopped()
    {
    }
}
