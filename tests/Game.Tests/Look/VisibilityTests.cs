using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

public sealed class VisibilityTests : GameTest
{
    // A theory's cases are named and made here, not passed as nodes, so that each is listed as a test of its own.
    [Theory]
    [InlineData("a fill that is no scrim", Screening.None)]
    [InlineData("an opaque fill", Screening.Hides)]
    [InlineData("a fill as faint as solid", Screening.Dims)]
    [InlineData("a faint fill", Screening.Dims)]
    [InlineData("a clear fill", Screening.Clear)]
    [InlineData("an opaque picture", Screening.Hides)]
    // Neither plainly dims nor plainly hides: the asker's own term decides.
    [InlineData("a picture fading in", null)]
    [InlineData("a picture of light", null)]
    [InlineData("a picture with nothing to draw", null)]
    public void AScrimHidesDimsOrLeavesToTheAskerWhatLiesUnderIt(string what, Screening? plain)
    {
        Node node = what switch
        {
            "a fill that is no scrim" => new Box(Color.Black),
            "an opaque fill" => Kit.Scrim(Color.Black.WithAlpha(0.9f)),
            "a fill as faint as solid" => Kit.Scrim(Color.Black.WithAlpha(Visibility.Solid)),
            "a faint fill" => Kit.Scrim(Color.Black.WithAlpha(0.3f)),
            "a clear fill" => Kit.Scrim(Color.Black.WithAlpha(0)),
            "an opaque picture" => Kit.Backdrop("Kit/page"),
            "a picture fading in" => Faded(Kit.Backdrop("Kit/page")),
            "a picture of light" => Lit(Kit.Backdrop("Kit/page")),
            _ => Kit.Backdrop(null),
        };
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
