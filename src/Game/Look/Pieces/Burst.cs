/*
 * Plays a short burst about a point: each enabling, or a call to Play, drops any running tween and
 * starts one from 0 to 1, whose progress Show turns into opacity, scales and spark positions.
 */
namespace Cloudpeak.Look;

/// <summary>A flash, a widening ring and flying sparks in one colour, played each time that it is shown.</summary>
public sealed class Burst : Node
{
    const int SparkCount = 10;

    readonly Image glow, core, wave;
    readonly Image[] sparks;
    readonly float radius, seconds;

    public Burst(Color color, float radius = 160, float seconds = 0.5f)
    {
        (this.radius, this.seconds) = (radius, seconds);
        Repeat(out sparks, SparkCount, i => Icon("Kit/spark", radius / 4).Tint(i % 2 == 0 ? color : Color.White));
        Add(glow = GlowPicture(radius * 2).Tint(color), wave = Icon("Kit/wave", radius * 2).Tint(color));
        Add(core = Icon("Kit/spark", radius * 1.5f));
        Add(sparks);
        this.Size(0).PassThrough();
    }

    public void Play()
    {
        this.KillTweens();
        Show(0);
        this.TweenNumber(0, 1, seconds, Show);
    }

    protected override void OnEnable() => Play();

    void Show(float progress)
    {
        // The cube keeps the burst bright until late: at half progress alpha is still 0.875, and
        // at 1 it is 0.
        Alpha = 1 - progress * progress * progress;
        glow.SetScale(0.6f + 0.6f * progress);
        wave.SetScale(0.2f + 0.8f * progress);
        core.SetScale(1 - progress);
        // Sparks stand 36 degrees apart, the first at 18; the even, coloured ones end at 1.15
        // radii, the white ones at 0.75.
        for (int i = 0; i < SparkCount; i++)
        {
            (float sin, float cos) = float.SinCosPi(2f * i / SparkCount + 0.1f);
            sparks[i].Position = new Vector2(cos, sin) * radius * progress * (i % 2 == 0 ? 1.15f : 0.75f);
        }
    }
}
