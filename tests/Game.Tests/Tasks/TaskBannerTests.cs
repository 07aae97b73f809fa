using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Tasks;

/// <summary>The 任务完成 banner against what is read where it flashes, from its first frame to its last.</summary>
public sealed class TaskBannerTests : GameTest
{
    public TaskBannerTests() => game.EnterNewGame();

    /// <summary>The band's solid middle as drawn now, without its fading ends.</summary>
    Rect Band()
    {
        var band = game.Find<AccomplishTaskPanel>().Find<Surface>()!;
        float ends = band.Padding.Left * band.WorldMatrix.M11;
        return band.WorldBounds.Deflate(new Insets(ends, 0, ends, 0));
    }

    /// <summary>Flashes the banner and follows it frame by frame until it closes, failing where it lies on the text.</summary>
    void WatchBannerBeside(Label text, Action? meanwhile = null)
    {
        Ui.Open<AccomplishTaskPanel>();
        for (int frame = 0; game.IsOpen<AccomplishTaskPanel>(); frame++)
        {
            game.Step();
            if (frame == 3)
                meanwhile?.Invoke();
            // A tenth of a second to take another place, once what came under it shows.
            if (frame is < 3 or > 12 && text.ActiveInHierarchy && game.IsOpen<AccomplishTaskPanel>())
            {
                var ink = text.InkBounds.Transform(text.WorldMatrix).Inflate(-Placement.SightRim);
                Assert.False(Band().Overlaps(ink), $"In frame {frame} the banner at {Band()} lies on the text at {ink}.");
            }
        }
    }

    [Fact]
    public void ItKeepsOffATextJustBelowItsUsualPlaceWhileItPopsIn()
    {
        var notice = Stage.Root.Add(Label("宗门等级提升为Lv2").At(-200, 325));
        game.Step();
        WatchBannerBeside(notice);
    }

    [Fact]
    public void ItMovesOffATextThatComesUnderItWhileItShows()
    {
        Ui.Open<AccomplishTaskPanel>();
        game.Step();
        float usual = Band().Center.Y;
        game.Find<AccomplishTaskPanel>().Close();
        game.Step();
        var notice = Stage.Root.Add(Label("解锁新建筑：炼器房").At(0, usual)).With(label => label.Active = false);
        WatchBannerBeside(notice, () => notice.Active = true);
    }
}
