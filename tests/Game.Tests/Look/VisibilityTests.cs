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
            "a fill that is no scrim" => new Box(Role.None, Color.Black),
            "an opaque fill" => Kit.Scrim(Color.Black.WithAlpha(0.9f)),
            "a fill as faint as solid" => Kit.Scrim(Color.Black.WithAlpha(Visibility.Solid)),
            "a faint fill" => Kit.Scrim(Color.Black.WithAlpha(0.3f)),
            "a clear fill" => Kit.Scrim(Color.Black.WithAlpha(0)),
            "an opaque picture" => Kit.Backdrop("Kit/page"),
            "a faint picture" => Kit.Backdrop("Kit/page").With(picture => picture.Color = picture.Color.WithAlpha(0.6f)),
            "a faint picture with no art" => Kit.Backdrop(null).With(picture => picture.Color = picture.Color.WithAlpha(0.6f)),
            "a picture fading in" => Faded(Kit.Backdrop("Kit/page")),
            "a picture of light" => Lit(Kit.Backdrop("Kit/page")),
            _ => Kit.Backdrop(null),
        };
        foreach (var unsure in new[] { Screening.Clear, Screening.Hides })
            Assert.True(Visibility.ScreeningOf(node, unsure) == (plain ?? unsure), $"{what}, unsure counting as {unsure}");
    }

    /// <summary>
    /// A scrim lets what lies under it show through, if only as a ghost, while it draws in a colour neither clear nor wholly
    /// opaque, a fill or a picture alike, laid more opaque than solid: a deep one too, which hides what it lies over from being read.
    /// </summary>
    [Theory]
    [InlineData("a deep fill", 1f, true)]
    [InlineData("a faint fill", 1f, true)]
    [InlineData("a deep fill fading in", 0.5f, false)]
    [InlineData("a deep fill as faint as solid", Visibility.Solid, false)]
    [InlineData("a wholly opaque fill", 1f, false)]
    [InlineData("a clear fill", 1f, false)]
    [InlineData("a fill that is no scrim", 1f, false)]
    [InlineData("an opaque picture", 1f, false)]
    [InlineData("a faint picture", 1f, true)]
    [InlineData("a faint picture with no art", 1f, false)]
    public void AScrimShowsWhatLiesUnderItThroughWhileItIsNeitherClearNorOpaque(string what, float alpha, bool through)
    {
        Node node = what switch
        {
            "a faint fill" => Kit.Scrim(Color.Black.WithAlpha(0.3f)),
            "a wholly opaque fill" => Kit.Scrim(Color.Black),
            "a clear fill" => Kit.Scrim(Color.Black.WithAlpha(0)),
            "a fill that is no scrim" => new Box(Role.None, Color.Black.WithAlpha(0.9f)),
            "an opaque picture" => Kit.Backdrop("Kit/page"),
            "a faint picture" => Kit.Backdrop("Kit/page").With(picture => picture.Color = picture.Color.WithAlpha(0.6f)),
            "a faint picture with no art" => Kit.Backdrop(null).With(picture => picture.Color = picture.Color.WithAlpha(0.6f)),
            _ => Kit.Scrim(Color.Black.WithAlpha(0.9f)),
        };
        Assert.Equal(through, Visibility.ShowsThrough(node, alpha));
    }

    /// <summary>
    /// What hides what lies wholly under it is said by the roles: an opaque sheet, bar, framing picture, backdrop or box made
    /// as a frame, its colour more opaque than solid; not a picture of a thing, a soft light, hollow art, a sheet that shows
    /// what lies beneath, nor a fill laid as a scrim.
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
    [InlineData("a filled box made as a frame", true)]
    [InlineData("a faint box made as a frame", false)]
    [InlineData("a filled box made as a picture", false)]
    [InlineData("a fill made as a sheet", true)]
    [InlineData("a faint fill made as a sheet", false)]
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
            "a filled box made as a frame" => new Box(Role.Frame, Color.White),
            "a faint box made as a frame" => new Box(Role.Frame, Color.White.WithAlpha(0.5f)),
            "a filled box made as a picture" => new Box(Role.Picture, Color.White),
            "a fill made as a sheet" => new Box(Role.Frame, Color.White),
            "a faint fill made as a sheet" => new Box(Role.Frame, Color.White.WithAlpha(Visibility.Solid)),
            _ => Kit.Scrim(Color.Black.WithAlpha(0.9f)),
        };
        Assert.Equal(covers, Visibility.Covers(node));
    }

    /// <summary>
    /// What paints over what lies under it is one rule, read alike by the order drawn at a spot and by what covers: art, text or
    /// a fill drawn more opaque than solid, its colour too, and not light, hollow art or a sheet that shows what lies beneath.
    /// A cover is what paints of the sheets, bars, framing pictures and backdrops, whatever its fade.
    /// </summary>
    [Theory]
    [InlineData("a card", 1f, true)]
    [InlineData("a card faded to solid", 0.7f, false)]
    [InlineData("a card faded a little", 0.8f, true)]
    [InlineData("a card as faint as solid", 1f, false)]
    [InlineData("a well that shows through", 1f, false)]
    [InlineData("a picture of a thing", 1f, true)]
    [InlineData("a soft light", 1f, false)]
    [InlineData("a hollow ring", 1f, false)]
    [InlineData("a backdrop of light", 1f, false)]
    [InlineData("a text", 1f, true)]
    [InlineData("a faint text", 1f, false)]
    [InlineData("a text of spaces", 1f, false)]
    [InlineData("an opaque fill", 1f, true)]
    [InlineData("a faint fill", 1f, false)]
    public void WhatPaintsOverWhatLiesUnderItIsOneRuleForASpotAndForACover(string what, float alpha, bool paints)
    {
        Node node = what switch
        {
            "a card" or "a card faded to solid" or "a card faded a little" => Kit.Card(),
            "a card as faint as solid" => Kit.Card().With(card => card.Color = Color.White.WithAlpha(Visibility.Solid)),
            "a well that shows through" => Kit.Well(),
            "a picture of a thing" => Kit.Image("Mountain/hall"),
            "a soft light" => Kit.GlowPicture(100).Playing(Role.Frame),
            "a hollow ring" => Kit.GiltRing(100).Playing(Role.Frame),
            "a backdrop of light" => Lit(Kit.Backdrop("Kit/page")),
            "a text" => Kit.Label("云峰"),
            "a faint text" => Kit.Label("云峰").With(label => label.Color = Color.Black.WithAlpha(0.65f)),
            "a text of spaces" => Kit.Label("   "),
            "an opaque fill" => new Box(Role.None, Color.Black),
            _ => new Box(Role.None, Color.Black.WithAlpha(0.65f)),
        };
        var drawn = new DrawnNode(node, new Rect(0, 0, 100, 100), alpha);

        Assert.Equal(paints, Visibility.Paints(node, alpha));
        Assert.Equal(paints, drawn.Paints);
        Assert.Equal(Visibility.Covers(node), node.Role is Role.Frame or Role.Bar or Role.Scrim && Visibility.Paints(node));
    }

    /// <summary>
    /// What the nodes around a text leave of its box: each that clips or masks what it holds cuts the box to its own, however
    /// far up it stands, and one that does neither cuts nothing. The sight of the screen reads a node's box within its
    /// ancestors alone; the gallery's check also cuts by the node's own clip.
    /// </summary>
    [Theory]
    [InlineData("nothing clips", -250, -200, 400, 400)]
    [InlineData("its parent clips", -150, -100, 200, 200)]
    [InlineData("its parent masks", -150, -100, 200, 200)]
    [InlineData("its grandparent clips", -100, -150, 250, 350)]
    [InlineData("both clip", -100, -100, 150, 200)]
    [InlineData("it clips itself", -250, -200, 400, 400)]
    public void WhatANodesClipsLeaveOfABoxIsCutByEveryClipAboveIt(string what, float x, float y, float width, float height)
    {
        var grandparent = Stage.Root.Add(new Node().Size(400).At(100, 50));
        var parent = grandparent.Add(new Node().Size(200).At(-150, -50));
        var node = parent.Add(new Node().Size(300));
        switch (what)
        {
            case "its parent clips":
                parent.Clips = true;
                break;
            case "its parent masks":
                parent.Mask = Kit.Image("Kit/glow").Sprite;
                break;
            case "its grandparent clips":
                grandparent.Clips = true;
                break;
            case "both clip":
                (parent.Clips, grandparent.Clips) = (true, true);
                break;
            case "it clips itself":
                node.Clips = true;
                break;
        }
        // The box runs past the node's own, as a label's ink may.
        var area = node.WorldBounds.Inflate(50);
        var expected = new Rect(x, y, width, height);
        Assert.Equal(expected, ReadableText.Shown(node, area));
        var withItsOwn = node.Clips ? new Rect(-200, -150, 300, 300) : expected;
        Assert.Equal(withItsOwn, Visibility.Clipped(area, node.Lineage()));
    }

    /// <summary>A text's ink is read its soft rim in from the box drawn about it, and a count a touch in from that is given it a touch out.</summary>
    [Fact]
    public void ATextsInkLiesItsRimInAndItsTouchBoxATouchOutFromThat()
    {
        var text = new Rect(10, 20, 100, 40);
        Assert.Equal(new Rect(12, 22, 96, 36), Placement.InkOf(text));
        Assert.Equal(new Rect(11.5f, 21.5f, 97, 37), Placement.TouchOf(text));
        Assert.Equal(Placement.InkOf(text), Placement.TouchOf(text).Inflate(-Placement.Touch));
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
