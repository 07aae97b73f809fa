using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// What a guide drawn after a text does to it as the checks read the look layer: its finger lies on the text while nothing
/// dims it or only the guide's own scrim does; under a window's faint scrim, the guide's scrim over it or not, the text is
/// read again only once that window closes, and the finger keeps nothing of it from being read now.
/// </summary>
public sealed class DrawnOverTests : GameTest
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void A_guides_finger_counts_over_a_text_only_where_every_scrim_between_is_the_guides(bool window, bool guides, bool counts)
    {
        var text = Stage.Root.Add(Label("灵田每三天收一次灵石").Anchor(Anchor.Center));
        if (window)
            Stage.Root.Add(new Node().Fill()).Add(Scrim(Palette.Scrim));
        var guide = Stage.Root.Add(new Node().Fill().Playing(Role.Guide));
        if (guides)
            guide.Add(Scrim(Palette.Scrim));
        var finger = guide.Add(new GuideFinger(Icon("Kit/ring", GuideFinger.RingSize)));
        game.Step();

        var order = DrawOrder.Of(ReadableText.Filling());
        int at = order.FindIndex(drawn => drawn.Node == text);
        var over = DrawnOver.After(order, at, text).Single(over => over.Cover.Node == finger);
        Assert.Equal(counts, over.Counts);
    }
}
