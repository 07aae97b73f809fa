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
        Assert.True(ReadableText.IsClear(hint.WorldBounds, [text]));
        Assert.All(finger.Footprint, path => Assert.True(ReadableText.IsClear(hint.WorldBounds, [path]), $"The hint lies on the finger's path {path}."));
        Assert.Equal(onCentre, Vector2.Distance(finger.Tip, card.WorldBounds.Center) < 1);
    }
}

/// <summary>The slide guide's finger and hint where the card stands at the screen's edges, moves, or has a text that changes beside the finger.</summary>
public sealed class SlideGuidePlacementTests : GameTest
{
    public SlideGuidePlacementTests() => game.EnterNewGame();

    (Node Card, Label Caption) Card(Vector2 at, string caption = "凡.炼器", float captionX = 60, float captionY = 60, float width = 230, float height = 320)
    {
        var label = Label(caption).NoWrap().Float().Offset(captionX, captionY);
        var card = Stage.Root.Add(new Button(Image("Kit/cell_empty").Size(width, height), label).Named("slideGuideCard").At(at.X, at.Y));
        return (card, label);
    }

    (GuideFinger Finger, Node Hint) OpenGuide()
    {
        PanelManager.Instance.OpenGuideSlideTalentCanvas("slideGuideCard");
        game.Wait(0.5f);
        var guide = game.Find<GuideSlideTalentCanvas>();
        return (guide.Find<GuideFinger>()!, guide.Descendants(activeOnly: true).Single(node => node.Bears(Trait.Hint)));
    }

    /// <summary>
    /// A card at each edge and corner of the screen, half off it: the finger stays upright and, where it says it lies clear,
    /// slides wholly on the screen; the hint stands whole on the screen. So too for a card of a few points, and one larger
    /// than the screen.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 230, 320)]
    [InlineData(1, 0, 230, 320)]
    [InlineData(0, -1, 230, 320)]
    [InlineData(0, 1, 230, 320)]
    [InlineData(-1, -1, 230, 320)]
    [InlineData(1, 1, 230, 320)]
    [InlineData(-1, 1, 230, 320)]
    [InlineData(1, -1, 230, 320)]
    [InlineData(0, 0, 4, 4)]
    [InlineData(1, 1, 4, 4)]
    [InlineData(0, 0, 2400, 3000)]
    public void ACardAtTheScreensEdgeKeepsTheGuideOnTheScreen(int x, int y, float width, float height)
    {
        var half = Stage.Bounds.Size / 2;
        Card(new Vector2(x * half.X, y * half.Y), width: width, height: height);
        var (finger, hint) = OpenGuide();

        Assert.Equal(0, finger.Find("obj_fingerTip")!.Rotation);
        if (finger.LiesClear)
            Assert.All(finger.Footprint, path => Assert.True(Placement.Holds(Stage.Bounds, path, Placement.Touch), $"The slide leaves the screen at {path}."));
        Assert.True(Placement.Holds(Stage.Bounds, hint.WorldBounds, Placement.Touch), $"The hint at {hint.WorldBounds} leaves the screen.");
    }

    /// <summary>
    /// A card that moves while the finger slides carries finger and hint with it; once it stands still they are placed
    /// against it again, as clear as over a card that never moved.
    /// </summary>
    [Fact]
    public void ACardThatMovesCarriesTheGuideAndIsPlacedAgainWhereItStops()
    {
        var (card, caption) = Card(new Vector2(-200, -300));
        var (finger, _) = OpenGuide();
        var tipOffCard = finger.Tip - card.WorldBounds.Center;
        for (int frame = 0; frame < 20; frame++)
        {
            card.Position += new Vector2(6, 10);
            game.Step();
            Assert.True(Vector2.Distance(finger.Tip - card.WorldBounds.Center, tipOffCard) < 1, "The finger lags behind its card.");
        }
        game.Wait(0.5f);

        var text = caption.InkBounds.Transform(caption.WorldMatrix);
        Assert.True(finger.LiesClear);
        Assert.False(finger.Covers(text));
    }

    /// <summary>
    /// A caption beside the finger, on either side of it, that widens over it and shrinks on alternate frames: the finger moves
    /// off it once it is overtaken, and then keeps its place rather than hop back and forth with the text.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ACaptionThatWidensAndShrinksEachFrameDoesNotMakeTheFingerHop(int side)
    {
        var (_, caption) = Card(new Vector2(-200, -300), "器", 0, 0);
        var (finger, _) = OpenGuide();
        var hand = finger.FingerBounds;
        caption.WorldPosition += new Vector2(side > 0 ? hand.Right + 40 : hand.Left - 40, hand.Center.Y) - caption.WorldBounds.Center;
        game.Wait(0.5f);
        List<Vector2> places = [finger.FingerBounds.Center];
        for (int frame = 0; frame < 90; frame++)
        {
            caption.Text = frame % 2 == 0 ? "凡.炼器炼器炼器炼器" : "器";
            game.Step();
            if (Vector2.Distance(places[^1], finger.FingerBounds.Center) > 0.5f)
                places.Add(finger.FingerBounds.Center);
        }

        Assert.True(places.Count == 2, $"The finger moved between {string.Join(", ", places)}.");
    }
}
