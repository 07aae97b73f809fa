using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.DiscipleUi;

/// <summary>The lesson's overlay that shows how to slide a talent card, where the card never comes or goes before it is slid.</summary>
public sealed class SlideGuideTests : GameTest
{
    public SlideGuideTests() => game.EnterNewGame();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_lets_the_calendar_run_and_makes_way_where_the_card_cannot_be_slid(bool cardComesThenGoes)
    {
        int blocks = GameTimeManager.Instance.timeBlockCount;
        var card = Stage.Root.Add(Label("天赋").Named("slideGuideCard"));
        card.Active = cardComesThenGoes;
        PanelManager.Instance.OpenGuideSlideTalentCanvas("slideGuideCard");
        game.Wait(0.5f);
        Assert.True(game.IsOpen<GuideSlideTalentCanvas>());
        Assert.Equal(blocks + 1, GameTimeManager.Instance.timeBlockCount);

        card.Active = false;
        game.Wait(1.5f);
        Assert.False(game.IsOpen<GuideSlideTalentCanvas>());
        Assert.Equal(blocks, GameTimeManager.Instance.timeBlockCount);
    }

    /// <summary>
    /// The finger lies where, over its whole slide up, it hides none of the card's texts, in an upright pose so that it slides
    /// the way to drag; the hint keeps off the texts and the finger's path. With nothing in its way it points at the card's
    /// centre, its tip there at rest.
    /// The card that the player has just tapped to choose it is what the finger points at, not a text for it to keep off.
    /// </summary>
    [Theory]
    [InlineData(0, 520, false, true)]
    [InlineData(0, 520, true, true)]
    [InlineData(40, 200, false, false)]
    [InlineData(-40, 200, true, false)]
    [InlineData(60, 60, false, false)]
    public void TheFingerAndHintKeepOffTheCardsTextsOverTheWholeSlide(float x, float y, bool tapped, bool onCentre)
    {
        var caption = Label("凡.炼器").NoWrap().Float().Offset(x, y);
        var card = Stage.Root.Add(new Button(Image("Kit/cell_empty").Size(230, 320), caption).Named("slideGuideCard").At(-200, -300));
        if (tapped)
        {
            game.Step();
            game.Tap(card);
        }
        PanelManager.Instance.OpenGuideSlideTalentCanvas("slideGuideCard");
        game.Wait(0.5f);

        var guide = game.Find<GuideSlideTalentCanvas>();
        var finger = guide.Find<GuideFinger>()!;
        var hint = guide.Descendants(activeOnly: true).Single(node => node.Bears(Trait.Hint));
        var text = caption.InkBounds.Transform(caption.WorldMatrix);
        Assert.True(finger.LiesClear);
        Assert.False(finger.Covers(text), $"The finger's slide passes over the caption at {text}.");
        Assert.Null(finger.RingCentre);
        Assert.Equal(0, finger.Find("obj_fingerTip")!.Rotation);
        Assert.False(hint.WorldBounds.Overlaps(text));
        Assert.All(finger.Footprint, path => Assert.False(hint.WorldBounds.Overlaps(path), $"The hint lies on the finger's path {path}."));
        Assert.Equal(onCentre, Vector2.Distance(finger.Tip, card.WorldBounds.Center) < 1);
    }
}
