namespace Cloudpeak.Look;

/// <summary>The cream strip under a bar's fill, in which a loss lingers for a moment.</summary>
sealed class LossTrail(Image fill) : Image("Kit/bar_cream")
{
    float waited;

    protected override void OnEnable() => FillAmount = 0;

    protected override void OnLateUpdate(float deltaTime)
    {
        FillMode = fill.FillMode;
        waited = fill.FillAmount < FillAmount ? waited + deltaTime : 0;
        FillAmount = Math.Max(fill.FillAmount, FillAmount - (waited > Motion.LossTrail ? deltaTime / Motion.Bar : 0));
    }
}
