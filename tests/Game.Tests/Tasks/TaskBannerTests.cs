using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Tasks;

/// <summary>The banners that flash over the screen against what is read where they flash, from their first frame to their last.</summary>
public sealed class TaskBannerTests : GameTest
{
    public TaskBannerTests() => game.EnterNewGame();

    /// <summary>Each banner: how it is flashed, and its panel while it shows.</summary>
    static readonly Dictionary<string, (Action Flash, Func<Node?> Shown)> Banners = new()
    {
        ["任务完成"] = (() => Ui.Open<AccomplishTaskPanel>(), () => Stage.Root.Find<AccomplishTaskPanel>(activeOnly: true)),
        ["战斗力"] = (() => PanelManager.Instance.OpenZhanDouLiChangePanel(12_480, 13_265), () => Stage.Root.Find<ZhanDouLiChangeShowPanel>(activeOnly: true)),
    };

    public static TheoryData<string> BannerNames => [.. Banners.Keys];

    /// <summary>The band's solid middle as drawn now, without its fading ends.</summary>
    static Rect Band(Node panel)
    {
        var band = panel.Find<FadingBand>()!;
        float ends = band.Padding.Left * band.WorldMatrix.M11;
        return band.WorldBounds.Deflate(new Insets(ends, 0, ends, 0));
    }

    /// <summary>Where the banner's band stands over a screen that it spoils nothing of.</summary>
    Rect UsualBand(string banner)
    {
        var (flash, shown) = Banners[banner];
        flash();
        game.Step();
        var band = Band(shown()!);
        ((PanelBase)shown()!).Close();
        game.Step();
        return band;
    }

    /// <summary>Flashes the banner and follows it frame by frame until it closes, failing where it lies on the text.</summary>
    void WatchBannerBeside(Label text, Action? meanwhile = null, string banner = "任务完成")
    {
        var (flash, shown) = Banners[banner];
        flash();
        for (int frame = 0; shown() is not null; frame++)
        {
            game.Step();
            if (frame == 3)
                meanwhile?.Invoke();
            // A tenth of a second to take another place, once what came under it shows.
            if (frame is < 3 or > 12 && text.ActiveInHierarchy && shown() is { } panel && panel.Alpha > 0)
            {
                var ink = text.InkBounds.Transform(text.WorldMatrix).Inflate(-Placement.SightRim);
                Assert.True(ReadableText.IsClear(Band(panel), [ink]), $"In frame {frame} the banner at {Band(panel)} lies on the text at {ink}.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BannerNames))]
    public void EachKeepsOffATextWhereItUsuallyStandsFromTheFirstFrameAndOffOneThatComesUnderItLater(string banner)
    {
        float usual = UsualBand(banner).Center.Y;
        var there = Stage.Root.Add(Label("宗门等级提升为Lv2").At(0, usual));
        game.Step();
        WatchBannerBeside(there, banner: banner);
        there.Active = false;
        var later = Stage.Root.Add(Label("解锁新建筑：炼器房").At(0, usual)).With(label => label.Active = false);
        WatchBannerBeside(later, () => later.Active = true, banner);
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
        float usual = UsualBand("任务完成").Center.Y;
        var notice = Stage.Root.Add(Label("解锁新建筑：炼器房").At(0, usual)).With(label => label.Active = false);
        WatchBannerBeside(notice, () => notice.Active = true);
    }
}
