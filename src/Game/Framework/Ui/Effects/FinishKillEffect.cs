namespace Cloudpeak.Framework;

/// <summary>A one-shot effect, which returns to its pool when its time is up. It takes no room and no taps.</summary>
public abstract class FinishKillEffect : SingleViewBase
{
    /// <summary>The <see cref="totalTime"/> of an effect that its owner closes.</summary>
    public const float Endless = -1;

    protected FinishKillEffect(float totalTime = 1)
    {
        this.totalTime = totalTime;
        Floating = IgnoresPointer = true;
        Role = Role.Passing;
        Traits |= Trait.Fleeting;
    }

    public float totalTime { get; protected set; }

    /// <summary>The figure, if any, whose clip <see cref="animName"/> plays at each opening.</summary>
    protected Figure? anim { get; init; }

    protected string animName { get; init; } = "";

    /// <summary>Seconds since <see cref="Init"/>.</summary>
    protected float timer { get; private set; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        timer = 0;
        anim?.Play(animName);
    }

    protected override void OnUpdate(float deltaTime)
    {
        timer += deltaTime;
        if (totalTime != Endless && timer >= totalTime && IsOpen)
            EntityManager.Instance.CloseEntity(this);
    }
}
