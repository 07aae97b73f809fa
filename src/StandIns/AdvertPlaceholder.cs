using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.StandIns;

/// <summary>
/// What plays in place of a video advert: a short countdown over the whole screen. Like a video on a phone, which sends the
/// game to the background, it holds the calendar while it shows.
/// </summary>
public sealed class AdvertPlaceholder : Node
{
    const int Seconds = 3;

    readonly Label txt_countdown;
    readonly Action finished;
    bool holdsCalendar;

    internal AdvertPlaceholder(Action finished) : base(nameof(AdvertPlaceholder))
    {
        this.finished = finished;
        this.Fill().Blocking().Add(
            new Box(Role.Scrim, Palette.DeepScrim).Fill(),
            NightCard(
                Heading("模拟广告"),
                Stack(Rays(320), Label(out txt_countdown, TextStyle.Critical)).Height(280),
                Caption("静心片刻，即可领取奖励")).Width(640));
    }

    protected override void OnEnable()
    {
        if (!holdsCalendar)
        {
            holdsCalendar = true;
            GameTimeManager.Instance.AddTimeBlockCount();
        }
        this.Run(CountDown());
    }

    protected override void OnDisable() => ReleaseCalendar();

    void ReleaseCalendar()
    {
        if (!holdsCalendar)
            return;
        holdsCalendar = false;
        GameTimeManager.Instance.DeTimeBlockCount();
    }

    IEnumerable<Wait> CountDown()
    {
        for (int left = Seconds; left > 0; left--)
        {
            txt_countdown.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        ReleaseCalendar();
        finished();
        Destroy();
    }
}
