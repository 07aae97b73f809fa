using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

public sealed partial class LayoutCheckTests
{
    /// <summary>
    /// A banner is held to the harm that its stand weighs it by, over the part that it weighs, and to nothing besides: a text
    /// under its solid middle is a fault of the banner's where another of its heights is clear, one under a fading end or
    /// clear of it none, nor one where every height lies on a text, as its stand then takes the least harm; and what it lies
    /// on is never judged as a text that it covers.
    /// </summary>
    [Theory]
    [InlineData("under its solid middle", true)]
    [InlineData("under a fading end", false)]
    [InlineData("clear of it", false)]
    [InlineData("where every height lies on a text", false)]
    public void A_banner_is_held_to_the_harm_that_its_stand_weighs(string where, bool reported)
    {
        // Names a little further apart than a height's step, and closer than the band is tall.
        var texts = Show(where == "where every height lies on a text"
            ? new Sheet([.. Enumerable.Range(-16, 33).Select(step => new Label("山门").At(0, step * 60 - 300f))])
            : new Sheet(new Label("读我").At(0, -300)));
        var text = texts.Children[texts.Children.Count / 2];
        var band = Kit.Band(new Label("任务完成", TextStyle.Banner)).Height(140);
        var owner = Show(new Sheet());
        var banner = owner.Add(new Node().Holding(band));
        _ = new BannerStand(owner, banner, band, band, Placement.Banners.UsualHeight);
        game.Step();
        float fadingMiddle = (band.SolidWidth + band.FadingEnds.Right) / 2;
        banner.Offset = where switch
        {
            "under a fading end" => new Vector2(text.WorldBounds.Center.X - fadingMiddle, text.WorldBounds.Center.Y),
            "clear of it" => new Vector2(0, text.WorldBounds.Center.Y + 400),
            _ => new Vector2(0, text.WorldBounds.Center.Y),
        };
        game.Step();

        Assert.Equal(reported, LayoutCheck.Faults().Any(fault => fault.Contains("The banner") && fault.Contains("lies on a text")));
        Assert.Empty(Covered());
    }

    /// <summary>
    /// The check asks the banner's own search: where every height lies on a button but one, which lies on a little of a text,
    /// the stand trades the button for the text, as its tiers let it, and the check holds no fault against that choice.
    /// </summary>
    [Fact]
    public void A_banner_that_trades_a_button_for_a_little_of_a_text_as_its_stand_chose_is_no_fault()
    {
        // Rows of buttons fill the screen but for a gap a little taller than the band about one height, and a text at the
        // gap's foot reaches a little into it; any other height lies on a good part of a button.
        var screen = Stage.Bounds;
        float gapBottom = 300, gapTop = 460, row = 50;
        var rows = Enumerable.Range(0, (int)((screen.Top - gapTop) / row)).Select(index => gapTop + (index + 0.5f) * row)
            .Concat(Enumerable.Range(0, (int)((gapBottom - screen.Bottom) / row)).Select(index => gapBottom - (index + 0.5f) * row));
        Show(new Sheet(
            [.. rows.Select(y => new Button(new Image("Kit/plaque").Size(screen.Width, row)).At(0, y)), new Label("读").At(0, gapBottom)]));
        var band = Kit.Band(new Label("任务完成", TextStyle.Banner)).Height(140);
        var owner = Show(new Sheet());
        var banner = owner.Add(new Node().Holding(band));
        var stand = new BannerStand(owner, banner, band, band, Placement.Banners.UsualHeight);
        game.Step();
        stand.Take();
        game.Step();

        Assert.Equal(380, banner.Offset.Y);
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("The banner"));
    }
}
