namespace Cloudpeak.World;

/// <summary>A body that sinks by its own weight between a floor and a ceiling, and rises while it is pushed.</summary>
public sealed class FlyingBody(float floor, float ceiling) : Node
{
    const float Gravity = 900, TopSpeed = 520;

    float speed, force;

    /// <summary>An upward force, for the length of one frame.</summary>
    public void AddForce(float upward) => force += upward;

    public void Land()
    {
        speed = force = 0;
        this.SetLocalPositionY(floor);
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        speed = Math.Clamp(speed + (force - Gravity) * deltaTime, -TopSpeed, TopSpeed);
        force = 0;
        float height = Position.Y + speed * deltaTime;
        if (height <= floor || height >= ceiling)
            speed = 0;
        this.SetLocalPositionY(Math.Clamp(height, floor, ceiling));
    }
}
