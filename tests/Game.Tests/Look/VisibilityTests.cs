using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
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

    /// <summary>
    /// What hides what lies wholly under it is said by the roles: an opaque sheet, bar, framing picture or backdrop, its
    /// colour more opaque than solid; not a picture of a thing, a soft light, hollow art, a sheet that shows what lies
    /// beneath, nor a fill.
    /// </summary>
    [Theory]
    [InlineData("a card", true)]
    [InlineData("a card as faint as solid", false)]
    [InlineData("a well that shows through", false)]
    [InlineData("a bar", true)]
    [InlineData("a framing picture", true)]
    [InlineData("a backdrop", true)]
    [InlineData("a backdrop of light", false)]
    [InlineData("a picture of a thing", false)]
    [InlineData("a soft light", false)]
    [InlineData("a hollow ring", false)]
    [InlineData("an opaque fill", false)]
    public void AnOpaqueCoverIsWhatItsRoleSaysDrawnMoreOpaqueThanSolid(string what, bool covers)
    {
        Node node = what switch
        {
            "a card" => Kit.Card(),
            "a card as faint as solid" => Kit.Card().With(card => card.Color = Color.White.WithAlpha(Visibility.Solid)),
            "a well that shows through" => Kit.Well(),
            "a bar" => Kit.TopBar(),
            "a framing picture" => Kit.Image("Kit/card").Bearing(Trait.Framing),
            "a backdrop" => Kit.Backdrop("Kit/page"),
            "a backdrop of light" => Lit(Kit.Backdrop("Kit/page")),
            "a picture of a thing" => Kit.Image("Mountain/hall"),
            "a soft light" => Kit.GlowPicture(100).Playing(Role.Frame),
            "a hollow ring" => Kit.GiltRing(100).Playing(Role.Frame),
            _ => Kit.Scrim(Color.Black.WithAlpha(0.9f)),
        };
        Assert.Equal(covers, Visibility.Covers(node));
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
