using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

public sealed class VisibilityTests : GameTest
{
    public static TheoryData<string, Func<Node>, Screening?> Scrims => new()
    {
        { "a fill that is no scrim", () => new Box(Color.Black), Screening.None },
        { "an opaque fill", () => Kit.Scrim(Color.Black.WithAlpha(0.9f)), Screening.Hides },
        { "a fill as faint as solid", () => Kit.Scrim(Color.Black.WithAlpha(Visibility.Solid)), Screening.Dims },
        { "a faint fill", () => Kit.Scrim(Color.Black.WithAlpha(0.3f)), Screening.Dims },
        { "a clear fill", () => Kit.Scrim(Color.Black.WithAlpha(0)), Screening.Clear },
        { "an opaque picture", () => Kit.Backdrop("Kit/page"), Screening.Hides },
        // Neither plainly dims nor plainly hides: the asker's own term decides.
        { "a picture fading in", () => Faded(Kit.Backdrop("Kit/page")), null },
        { "a picture of light", () => Lit(Kit.Backdrop("Kit/page")), null },
        { "a picture with nothing to draw", () => Kit.Backdrop(null), null },
    };

    [Theory]
    [MemberData(nameof(Scrims))]
    public void AScrimHidesDimsOrLeavesToTheAskerWhatLiesUnderIt(string what, Func<Node> make, Screening? plain)
    {
        var node = make();
        foreach (var unsure in new[] { Screening.Clear, Screening.Hides })
            Assert.True(Visibility.ScreeningOf(node, unsure) == (plain ?? unsure), $"{what}, unsure counting as {unsure}");
    }

    static Image Faded(Image picture)
    {
        picture.Color = Color.White.WithAlpha(0.5f);
        return picture;
    }

    static Image Lit(Image picture)
    {
        picture.Additive = true;
        return picture;
    }
}
