namespace Cloudpeak.Engine.Animation;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease { OutQuad, Linear, InQuad, InOutQuad, InCubic, OutCubic, InSine, OutSine, InOutSine, InBack, OutBack }

/// <summary>The easing curves.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The progress at time <paramref name="t"/>, both running from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        _ when t is <= 0 or >= 1 => Math.Clamp(t, 0, 1),
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.Apply(1 - t),
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        _ => t,
    };
}
