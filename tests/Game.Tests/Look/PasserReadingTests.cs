using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Framework;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>How each reader of the screen reads a text that lies within what shows over it, by the one rule for a passer.</summary>
public sealed class PasserReadingTests : GameTest
{
    /// <summary>
    /// A text on a card, and the same text within a passer: the sight that toasts keep clear of reads it in all of them; the
    /// guide's finger keeps off it too but for what is gone in a moment; what reads a scene, its labels, what a part of it
    /// shows and all that an item shows (here reaching past the item's own box), leaves out all that shows over the screen
    /// without being part of it.
    /// </summary>
    [Theory]
    [InlineData("a card", true, true, true)]
    [InlineData("a strip passing over", true, true, false)]
    [InlineData("a gain gone in a moment", true, false, false)]
    [InlineData("a notice", true, true, false)]
    [InlineData("a banner", true, true, false)]
    [InlineData("a guide", true, true, false)]
    public void EachReaderReadsAPassersTextByTheOneRule(string holder, bool sight, bool guide, bool scene)
    {
        var within = holder switch
        {
            "a card" => new Node(),
            "a strip passing over" => new Node().Playing(Role.Passing),
            "a gain gone in a moment" => new Node().Playing(Role.Passing).Bearing(Trait.Fleeting),
            "a notice" => new Node().Playing(Role.Notice),
            "a banner" => new Node().Bearing(Trait.Banner),
            _ => new Node().Playing(Role.Guide),
        };
        var text = Label("字").Size(200, 80).At(0, 450);
        var item = Stage.Root.Add(new Node().Size(600, 400).At(0, 0).Holding(within.Size(600, 400).Holding(text)));
        var target = Stage.Root.Add(PrimaryButton(out _, "确定").At(0, -500));
        game.Step();
        var box = Placement.Sighted(text.InkBounds.Transform(text.WorldMatrix));

        Assert.Equal(sight, ReadableText.Sight.Of(null).Texts.Contains(box));
        var keptClear = GuideFollower.Surroundings(new Node(), target);
        Assert.Equal(guide, keptClear.Single(tier => tier.Spoil == Spoil.Text).Boxes.Contains(box));
        Assert.Equal(scene, HeadUpCover.SceneTexts(item).Contains(text));
        Assert.Equal(scene, ReadableText.ShownWithin(item).Texts.Count != 0);
        Assert.Equal(scene, ScrollViewNevigation.Extent(item) != item.WorldBounds);
    }
}
