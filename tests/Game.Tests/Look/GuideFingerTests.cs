using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using SkiaSharp;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

public sealed class GuideFingerTests : GameTest
{
    [Fact]
    public void TheFingerCoversByWhatItDrawsAndTheRingByItsBandAloneOverItsWholeSwell()
    {
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", 132), swell: 1.5f));
        guide.PointAt(Vector2.Zero);
        game.Step();
        var box = guide.FingerBounds;

        // The hand fills its box only in part: the corner below the raised finger, left of the cuff, is empty.
        Assert.False(guide.Covers(Rect.Around(new Vector2(box.Left + 6, box.Bottom + 6), new Vector2(8))));
        Assert.True(guide.Covers(Rect.Around(box.Center, new Vector2(8))));
        // Within the ring, off the finger, nothing is hidden; on its band at rest, or where it swells to, a text is.
        Assert.False(guide.Covers(Rect.Around(new Vector2(-30, 20), new Vector2(8))));
        Assert.True(guide.Covers(Rect.Around(new Vector2(-60, 0), new Vector2(4))));
        Assert.True(guide.Covers(Rect.Around(new Vector2(-90, 0), new Vector2(4))));
        Assert.False(guide.Covers(Rect.Around(new Vector2(-110, 0), new Vector2(4))));
    }

    /// <summary>
    /// Every pixel that the finger draws, ink outline and all, at each moment of its bob and in each pose that a corner of the
    /// screen drives it to, lies close to a point of the shape that it reckons with: its outline closest, where a text comes
    /// nearest, and within it no further than the points lie apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(520, 940)]
    [InlineData(-520, -940)]
    [InlineData(520, -940)]
    public void TheShapeThatTheFingerReckonsWithHoldsAllThatItDraws(float x, float y)
    {
        const float NearTheEdge = 4.2f, Within = 7;
        var viewport = new Viewport((int)Stage.Width, (int)Stage.Height);
        var guide = Stage.Root.Add(new GuideFinger(new Node()));
        guide.PointAt(new Vector2(x, y));
        var shape = FingerShape.Spread(128, 12).Points;

        for (int moment = 0; moment < 12; moment++)
        {
            game.Wait(0.2f);
            Assert.True(Matrix3x2.Invert(guide.Find("obj_fingerTip")!.WorldMatrix, out var toHand));
            var drawn = Drawn(guide, viewport);
            Assert.NotEmpty(drawn);
            foreach (var pixel in drawn)
            {
                bool edge = !new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.All(step => drawn.Contains((pixel.X + step.Item1, pixel.Y + step.Item2)));
                var own = Vector2.Transform(viewport.ToWorld(new Vector2(pixel.X + 0.5f, pixel.Y + 0.5f)), toHand);
                float reach = shape.Min(traced => Vector2.Distance(traced, own));
                Assert.True(reach <= (edge ? NearTheEdge : Within), $"The finger draws at {pixel}, {reach:0.#} off its shape.");
            }
        }
    }

    /// <summary>
    /// Where the guide says that the finger's tip lands is where its art draws the tip at rest, ink and all, in each pose that
    /// a corner of the screen drives it to: the drawn pixel that reaches furthest the way the finger points.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(520, 940)]
    [InlineData(-520, -940)]
    [InlineData(520, -940)]
    public void TheFingersTipLandsWhereItsArtDrawsIt(float x, float y)
    {
        var viewport = new Viewport((int)Stage.Width, (int)Stage.Height);
        // On paper, where the ink round the hand shows.
        Stage.Root.Add(new Box(Role.None, Color.Hex(0xF4EEDC)).Fill());
        var guide = Stage.Root.Add(new GuideFinger(new Node()));
        guide.PointAt(new Vector2(x, y));
        game.Step();
        var hand = guide.Find("obj_fingerTip")!;
        foreach (var bobbing in hand.Children)
            bobbing.Shift = default;

        var pointing = Vector2.Normalize(guide.Tip - hand.WorldPosition);
        var drawn = Drawn(guide, viewport).Select(pixel => viewport.ToWorld(new Vector2(pixel.X + 0.5f, pixel.Y + 0.5f)));
        var tip = drawn.MaxBy(point => Vector2.Dot(point, pointing));
        Assert.True(Vector2.Distance(tip, guide.Tip) <= 1.5f, $"The finger draws its tip at {tip}, not at {guide.Tip}.");
    }

    /// <summary>
    /// The band that the ring's art is measured to have is where it hides what lies under it, to a pixel at either edge: drawn
    /// large, over black and then over white, the pixels that come out alike lie within it and reach both its edges; within
    /// it, what lies under the ring shows through.
    /// </summary>
    [Fact]
    public void TheRingsBandIsWhereItsArtHidesWhatLiesUnderIt()
    {
        const float Size = 400, Pixel = 1;
        var viewport = new Viewport((int)Stage.Width, (int)Stage.Height);
        var under = Stage.Root.Add(new Box(Role.None, Color.Hex(0x000000)).Fill());
        var ring = Stage.Root.Add(GiltRing(Size));
        game.Step();
        using var overBlack = Render(viewport);
        under.Color = Color.Hex(0xFFFFFF);
        using var overWhite = Render(viewport);

        var centre = ring.WorldBounds.Center;
        var (inner, outer) = (RingBand.Inner * Size / 2, RingBand.Outer * Size / 2);
        Assert.True(inner > 0 && inner < outer, $"The ring's band runs from {inner} to {outer}.");
        List<float> hidden = [];
        for (int y = 0; y < viewport.Height; y++)
        {
            for (int x = 0; x < viewport.Width; x++)
            {
                var (a, b) = (overBlack.GetPixel(x, y), overWhite.GetPixel(x, y));
                if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) <= 24)
                    hidden.Add(Vector2.Distance(viewport.ToWorld(new Vector2(x + 0.5f, y + 0.5f)), centre));
            }
        }
        Assert.NotEmpty(hidden);
        Assert.InRange(hidden.Min(), inner, inner + Pixel);
        Assert.InRange(hidden.Max(), outer - Pixel, outer);
    }

    /// <summary>The pixels where a node draws: those that change when it is hidden.</summary>
    static HashSet<(int X, int Y)> Drawn(Node node, Viewport viewport)
    {
        using var shown = Render(viewport);
        node.Alpha = 0;
        using var hidden = Render(viewport);
        node.Alpha = 1;
        HashSet<(int, int)> drawn = [];
        for (int y = 0; y < viewport.Height; y++)
        {
            for (int x = 0; x < viewport.Width; x++)
            {
                var (a, b) = (shown.GetPixel(x, y), hidden.GetPixel(x, y));
                if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 48)
                    drawn.Add((x, y));
            }
        }
        return drawn;
    }

    static SKBitmap Render(Viewport viewport)
    {
        var bitmap = new SKBitmap(viewport.Width, viewport.Height);
        using var canvas = new SKCanvas(bitmap);
        StageRenderer.Draw(canvas, viewport, waitForArt: true);
        return bitmap;
    }

    [Theory]
    [InlineData("升级")]
    [InlineData("全力生产")]
    [InlineData("拆除")]
    public void AtTheFootOfThePageAmongCaptionsTheGuideHidesNoneAndPointsAtItsButton(string caption)
    {
        Stage.Root.Add(Column(
            Label("颜值:平平 已上阵"),
            Row(PrimaryButton(out _, "拆除"), PrimaryButton(out _, "升级"), PrimaryButton(out _, "全力生产")).Gap(Metrics.SmallGap))
            .Anchor(Anchor.Bottom, 0, 8));
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", 132), swell: 1.25f));
        game.Step();
        var button = game.FindAll<Button>().First(button => button.Find<Label>()?.Text == caption);

        guide.PointAt(button, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        game.Step();

        Assert.All(game.FindAll<Label>().Where(label => !label.IsWithin(guide)),
            label => Assert.False(guide.Covers(label.InkBounds.Transform(label.WorldMatrix)), $"The guide hides \"{label.Text}\"."));
        Assert.True(button.WorldBounds.Contains(guide.WorldPosition), $"The finger points at {guide.WorldPosition}, off {caption}.");
        Assert.True(Stage.Bounds.Contains(guide.FingerBounds.Min) && Stage.Bounds.Contains(guide.FingerBounds.Max));
    }

    /// <summary>
    /// Under a line of figures, which keeps the ring away, the finger points at a wide button's face, under or over its
    /// caption, and not out at its end beside the caption, where it seems to point past the button.
    /// </summary>
    [Theory]
    [InlineData("建造", false)]
    [InlineData("升级", false)]
    [InlineData("升级", true)]
    public void OnAWideButtonTheFingerPointsAtItsFaceNotItsEnd(string caption, bool small)
    {
        Stage.Root.Add(Column(Label("升级消耗 35/49 92232/5200"), small ? SmallButton(out _, caption) : PrimaryButton(out _, caption))
            .Gap(Metrics.Gap));
        var (guide, button, ink) = PointAtTheCaption(buttons => buttons.Single());
        Assert.False(guide.Covers(ink), $"The guide hides {caption}.");
        Assert.InRange(guide.WorldPosition.X, ink.Left, ink.Right);
        Assert.True(button.WorldBounds.Contains(guide.WorldPosition), $"The finger points at {guide.WorldPosition}, off {caption}.");
    }

    /// <summary>
    /// On a button whose caption leaves no room under or over it clear of its rim, the fingertip lands on the button under
    /// the caption, the finger hanging below it and bobbing up to it: beside the caption the finger's slanted art would put
    /// the hand out past a wide button's end, and the finger would seem to point at that end.
    /// </summary>
    [Theory]
    [InlineData("建造", false)]
    [InlineData("升级", false)]
    [InlineData("坐镇", true)]
    public void OnAWideButtonTheFingersTipLandsUnderTheCaptionItsHandNotPastTheEnd(string caption, bool small)
    {
        Stage.Root.Add(Column(Label("升级消耗 35/49 92232/5200"), small ? SmallButton(out _, caption) : PrimaryButton(out _, caption))
            .Gap(Metrics.Gap));
        var (guide, button, ink) = PointAtTheCaption(buttons => buttons.Single());
        var (box, hand) = (button.WorldBounds, guide.FingerBounds);
        Assert.False(guide.Covers(ink), $"The guide hides {caption}.");
        Assert.True(box.Contains(guide.Tip), $"The tip lands at {guide.Tip}, off the button {box}.");
        Assert.InRange(guide.Tip.X, ink.Left, ink.Right);
        Assert.True(hand.Top <= ink.Bottom, $"The finger at {hand} does not hang below {caption}.");
    }

    /// <summary>
    /// Where a fingertip lands on a control with a caption 56 high in its middle, as wide as given: on a button 288 by 108 or
    /// 176 by 88, beside the caption short of the button's round ends is its face, on the caption or under it near the foot
    /// its rim, and further out, or beside the caption and near the rim, its ends; on a card 288 by 300, under the caption
    /// clear of the foot is its face too.
    /// </summary>
    [Theory]
    [InlineData(288, 108, 44, 60, 0, GuideFinger.Landing.Face)]
    [InlineData(288, 108, 44, -89, 10, GuideFinger.Landing.Face)]
    [InlineData(288, 108, 44, 20, 5, GuideFinger.Landing.Rim)]
    [InlineData(288, 108, 44, 0, -40, GuideFinger.Landing.Rim)]
    [InlineData(288, 108, 44, 100, 0, GuideFinger.Landing.End)]
    [InlineData(288, 108, 44, 130, 0, GuideFinger.Landing.End)]
    [InlineData(288, 108, 44, 60, -40, GuideFinger.Landing.End)]
    [InlineData(288, 108, 0, 60, -10, GuideFinger.Landing.Face)]
    [InlineData(288, 108, 0, 125, 0, GuideFinger.Landing.End)]
    [InlineData(176, 88, 32, 0, -25, GuideFinger.Landing.Rim)]
    [InlineData(176, 88, 32, 50, 0, GuideFinger.Landing.End)]
    [InlineData(288, 300, 44, 0, -60, GuideFinger.Landing.Face)]
    [InlineData(288, 300, 44, 30, 130, GuideFinger.Landing.Rim)]
    public void WhereTheTipLandsOnAButton(float width, float height, float captionHalf, float x, float y, GuideFinger.Landing landed)
    {
        var button = Rect.Around(new Vector2(100, -50), new Vector2(width, height));
        Rect? caption = captionHalf > 0 ? Rect.Around(button.Center, new Vector2(2 * captionHalf, 56)) : null;
        Assert.Equal(landed, GuideFinger.Landed(button.Center + new Vector2(x, y), button, caption));
    }

    /// <summary>
    /// Where a fingertip lands on a button 288 by 108 with a caption 88 by 56 in its middle, by where the finger's hand lies
    /// across: beside the caption, a hand that reaches past either end of the button points at that end; over or under the
    /// caption, or with the hand within the button's ends, it lands as its tip does.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 20, 122, GuideFinger.Landing.Face)]
    [InlineData(-60, 0, -162, -60, GuideFinger.Landing.End)]
    [InlineData(60, 0, 60, 162, GuideFinger.Landing.End)]
    [InlineData(-60, 0, -144, -42, GuideFinger.Landing.Face)]
    [InlineData(60, -40, -40, 160, GuideFinger.Landing.End)]
    [InlineData(20, -50, 20, 160, GuideFinger.Landing.Rim)]
    [InlineData(0, 10, -160, 160, GuideFinger.Landing.Rim)]
    public void BesideTheCaptionAHandPastTheButtonsEndPointsAtIt(
        float x, float y, float handLeft, float handRight, GuideFinger.Landing landed)
    {
        var button = Rect.Around(new Vector2(100, -50), new Vector2(288, 108));
        var caption = Rect.Around(button.Center, new Vector2(88, 56));
        var hand = new Rect(button.Center.X + handLeft, button.Center.Y - 150, handRight - handLeft, 120);
        Assert.Equal(landed, GuideFinger.Landed(button.Center + new Vector2(x, y), button, caption, hand));
    }

    /// <summary>
    /// On a button smaller than the finger, whose caption runs past its ends, the finger still points at the button from the
    /// screen, and keeps off the line of figures over it.
    /// </summary>
    [Theory]
    [InlineData(56, 40)]
    [InlineData(8, 8)]
    public void OnAButtonSmallerThanTheFingerItStillPointsAtIt(float width, float height)
    {
        Stage.Root.Add(Column(Label("升级消耗 35/49 92232/5200"), SmallButton(out var small, "坐镇长老阁")).Gap(Metrics.Gap));
        small.Size(width, height);
        var (guide, button, _) = PointAtTheCaption(buttons => buttons.Single());
        var figures = game.FindAll<Label>().Single(label => label.Text.StartsWith("升级", StringComparison.Ordinal));
        Assert.True(button.WorldBounds.Contains(guide.WorldPosition), $"The finger points at {guide.WorldPosition}, off {button}.");
        Assert.True(Stage.Bounds.Contains(guide.FingerBounds.Min) && Stage.Bounds.Contains(guide.FingerBounds.Max));
        Assert.False(guide.Covers(figures.InkBounds.Transform(figures.WorldMatrix)), "The guide hides the figures.");
    }

    /// <summary>
    /// In a column of small buttons close under a row of tabs, at the screen's edge, as a disciple's card shows them, the
    /// finger's tip lands over or under the caption of the button that it points at: a finger that stands off its face
    /// sideways, its tip past the caption, would seem to point past the button, whatever spot it was aimed from.
    /// </summary>
    [Theory]
    [InlineData("详情")]
    [InlineData("逐出")]
    public void BesideItsNeighboursTheFingersTipLandsOnTheButtonsFace(string caption)
    {
        Stage.Root.Add(Column(
            SmallTabs(out _, ["全部", "新人", "生产", "修武"]),
            Row(Label("修武火 战斗力: 29101"), Column(
                SmallButton(out _, "详情", Glaze.Amber), SmallButton(out _, "属性"), SmallButton(out _, "逐出", Glaze.Red)).Gap(0))
                .Gap(Metrics.Gap).Align(Anchor.Right))
            .Gap(Metrics.SmallGap).Width(Stage.Width - 40).Anchor(Anchor.Top, 0, -200));
        var (guide, _, ink) = PointAtTheCaption(buttons => buttons.First(button => button.Find<Label>()?.Text == caption));
        Assert.False(guide.Covers(ink), $"The guide hides {caption}.");
        Assert.InRange(guide.Tip.X, ink.Left, ink.Right);
    }

    /// <summary>
    /// On each row of a new sect's 建造 list, whose texts fill the row's face and lie close about its picture, so that every
    /// place hides a little of some text, the finger points at the row's face or rim: out at its ends it would seem to point
    /// past the row, and hiding a little less is no reason for that.
    /// </summary>
    [Fact]
    public void OnTheRowsOfTheBuildingListTheFingerPointsAtTheRowNotPastItsEnds()
    {
        game.EnterNewGame();
        Ui.Open<NewDanFarmBuildPanel>();
        game.Wait(1);
        var rows = game.FindAll<NewDanFarmSingleView>().Where(row => row.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);

        Assert.All(rows, row =>
        {
            PanelManager.Instance.ShowTaskGuidePanel(row);
            game.Step();
            var guide = game.Find<TaskGuidePanel>().Find<GuideFinger>()!;
            var caption = ReadableText.Within(row).Aggregate((all, text) => all.Union(text));
            Assert.NotEqual(GuideFinger.Landing.End, GuideFinger.Landed(guide.Tip, row.WorldBounds, caption));
        });
    }

    /// <summary>The hint of each guide, the finger's and the tutorial's, is known by the mark it bears, and nothing else is.</summary>
    [Fact]
    public void EachGuidesHintAloneBearsTheMarkOfAHint()
    {
        game.EnterNewGame();
        Ui.Open<NewDanFarmBuildPanel>();
        game.Wait(1);
        PanelManager.Instance.ShowTaskGuidePanel(game.FindAll<NewDanFarmSingleView>().First(row => row.ActiveInHierarchy));
        PanelManager.Instance.OpenNewGuideCanvas(DataTable.newGuideDic[10016], null);
        game.Step();

        var hints = new Node[] { game.Find<TaskGuidePanel>(), game.Find<NewGuideCanvas>() }
            .Select(guide => guide.Descendants().Single(node => node.Name == "bubble"));
        Assert.Equal(hints.ToHashSet(), Stage.Root.Descendants().Where(node => node.Bears(Trait.Hint)).ToHashSet());
    }

    /// <summary>
    /// The task's finger on the sect's own screens lies on no control but the one it points at, where it would seem to point at
    /// that one, and hides no person's face, as on a disciple's cell in the roster, the one pointed at too: the forge's tab of
    /// designs under its 拆除 and 升级, the leader's 详情 under the roster's tabs, and a cell among the roster's faces.
    /// </summary>
    /// <summary>
    /// The task's finger keeps off every other control, a greyed one too, every face, those drawn on a button's icon among
    /// them, and the board that a scroll's title is written on.
    /// </summary>
    [Theory]
    [InlineData("forge")]
    [InlineData("details")]
    [InlineData("cell")]
    [InlineData("newcomer")]
    [InlineData("disciples")]
    [InlineData("btn_weaponTag")]
    [InlineData("btn_skillTag")]
    public void TheTasksFingerLiesOnNoOtherControlAndOnNoFace(string pointedAt)
    {
        game.EnterSampleGame();
        if (pointedAt == "forge")
            LianDanManager.Instance.OnClickedFarm(ZongMenManager.Instance.FindTypeFarmList(DanFarmType.LianQi)[0]);
        else if (pointedAt.StartsWith("btn_"))
            game.OpenDetails(Live.Leader);
        else if (pointedAt != "disciples")
            game.Tap("btn_student");
        game.Wait(1);
        List<Button> greyed = [];
        if (pointedAt == "newcomer")
        {
            game.Tap(game.FindAll<InfoPanelStudentView>().First(row => row.ActiveInHierarchy && row.peopleData.talent == StudentTalent.None).btn);
            game.Wait(0.5f);
            greyed = [.. game.FindAll<InfoBigStudentView>().First(card => card.ActiveInHierarchy).FindAll<Button>()
                .Where(button => button is { ActiveInHierarchy: true, Interactable: false })];
            Assert.NotEmpty(greyed);
        }
        Node target = pointedAt switch
        {
            "forge" => game.Find<Button>("btn_makeEquipTag"),
            "details" or "newcomer" => game.FindAll<InfoBigStudentView>().First(card => card.ActiveInHierarchy).btn_info,
            "disciples" => game.Find<Button>("btn_student"),
            "cell" => game.FindAll<InfoPanelStudentView>().Where(row => row.ActiveInHierarchy).ElementAt(2).btn,
            _ => game.Find<TabButton>(pointedAt),
        };
        PanelManager.Instance.ShowTaskGuidePanel(target);
        game.Step();

        var panel = game.Find<TaskGuidePanel>();
        var guide = panel.Find<GuideFinger>()!;
        Assert.Same(target, guide.PointsAt);
        var box = target.WorldBounds;
        Assert.All(ReadableText.Controls(besides: panel).Where(control => GuideFinger.IsOther(box, control)),
            control => Assert.False(guide.FingerLiesOn(control), $"The finger lies on the control at {control}."));
        Assert.All(game.FindAll<PersonFace>().Where(face => face.ActiveInHierarchy),
            face => Assert.False(guide.Covers(face.WorldBounds.Inflate(-Placement.SightRim)), $"The guide lies on the face at {face.WorldBounds}."));
        Assert.All(greyed, button => Assert.False(guide.FingerLiesOn(button.WorldBounds.Inflate(-Placement.SightRim)),
            $"The finger lies on the greyed button at {button.WorldBounds}."));
        Assert.All(ReadableText.Faces(besides: panel), face => Assert.False(guide.Covers(face), $"The guide lies on the face at {face}."));
        Assert.All(ReadableText.Plaques(besides: panel), plaque => Assert.False(guide.Covers(plaque), $"The guide lies on the plaque at {plaque}."));
    }

    /// <summary>A guide pointing, against the screen as it stands, at the button chosen among those shown; and where its caption inks.</summary>
    (GuideFinger Guide, Button Button, Rect Ink) PointAtTheCaption(Func<IEnumerable<Button>, Button> choose)
    {
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", 132), swell: 1.25f));
        game.Step();
        var button = choose(game.FindAll<Button>());

        guide.PointAt(button, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        game.Step();

        var label = button.Find<Label>()!;
        return (guide, button, label.InkBounds.Transform(label.WorldMatrix));
    }

    /// <summary>
    /// The ring is centred on the control, or on its disc above the caption, wherever the finger goes: on a lone button it
    /// rings the button, and on a button of the main screen's column, whose caption lies close under its disc, it rings the
    /// disc or, where that would touch the caption, leaves the finger to point alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRingIsCentredOnItsControlOrItsDiscOrNotShown(bool withCaption)
    {
        var button = Stage.Root.Add(withCaption ? IconButton(out _, "Icon/build", "建造", 96) : IconButton(out _, "Icon/build", "", 96));
        button.At(300, 0);
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", 132), swell: 1.25f));
        game.Step();

        guide.PointAt(button, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        game.Step();

        var disc = button.FindAll<Image>().First(image => image.Sprite is not null).WorldBounds.Center;
        if (guide.RingCentre is { } centre)
            Assert.True(Vector2.Distance(centre, disc) < 1 || Vector2.Distance(centre, button.WorldBounds.Center) < 1, $"The ring stands at {centre}.");
        else
            Assert.True(withCaption, "A lone button is ringed.");
        var caption = button.FindAll<Label>().Select(label => label.InkBounds.Transform(label.WorldMatrix));
        Assert.All(caption, ink => Assert.False(guide.Covers(ink)));
    }

    /// <summary>
    /// The finger that a building's page opens with, on the first free disciple's 坐镇, keeps off the caption from its first
    /// frame, while the page still grows in, through the whole of its bob.
    /// </summary>
    [Fact]
    public void TheFingerThatAGrowingPageOpensWithKeepsOffItsButtonsCaptionFromItsFirstFrame()
    {
        game.EnterSampleGame();
        var field = LianDanManager.Instance.FindMyFarm(DanFarmIdType.JinDanLu)!;
        var guide = TaskManager.Instance;
        (guide.chooseValidStudentZuoZhen, guide.chooseValidStudentZuoZhenFarmOnlyId, guide.chooseValidStudentZuoZhenTalent) =
            (true, field.OnlyId, StudentTalent.None);
        LianDanManager.Instance.OnClickedFarm(field);

        int shown = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            game.Step();
            if (game.FindAll<TaskGuidePanel>().FirstOrDefault(panel => panel.Alpha > 0) is not { } panel)
                continue;
            var caption = panel.targetObj.Find<Label>()!;
            Assert.Equal("坐镇", caption.Text);
            Assert.False(panel.Find<GuideFinger>()!.Covers(caption.InkBounds.Transform(caption.WorldMatrix)), $"In frame {frame} the finger lies on 坐镇.");
            shown++;
        }
        Assert.True(shown > 120, $"The finger showed in {shown} frames.");
    }

    [Fact]
    public void TheTasksBannerFlashesClearOfThePortraitTheButtonsAndTheTextsOfTheMainScreen()
    {
        game.EnterNewGame();
        Ui.Open<AccomplishTaskPanel>();
        game.Wait(0.5f);

        var band = game.Find<AccomplishTaskPanel>().Find<Surface>()!.WorldBounds;
        Node[] frame = [game.Find<TopPanel>(), game.Find<MainPanel>()];
        Assert.All(frame.SelectMany(panel => panel.FindAll<Button>(activeOnly: true)),
            button => Assert.True(ReadableText.IsClear(band, [button.WorldBounds.Inflate(-Placement.SightRim)]), $"The banner lies on {button.ScenePath}."));
        Assert.True(ReadableText.IsClear(band, ReadableText.OnScreen(besides: game.Find<AccomplishTaskPanel>())));
    }

    /// <summary>
    /// Where the guide asks to tap a fighter's portrait, in a row of seats each showing a face in a ring over a name, the
    /// fingertip comes to that portrait's ring and leaves the face within it in sight, as it leaves the names and the other
    /// seat's face.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void OnAPortraitThatShowsAFaceTheFingerPointsAtItsRingAndLeavesTheFacesAndNamesReadable(int pointed)
    {
        var seats = new[] { new Seat("林逸尘"), new Seat("神秘少女") };
        Stage.Root.Add(Row(seats).Gap(Metrics.Gap).Anchor(Anchor.Bottom, 0, 160));
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", 132), swell: 1.25f));
        game.Step();

        guide.PointAt(seats[pointed].Portrait, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        game.Step();

        // The tip comes to the ring, or as near it as a finger that stands off its spot lands, never on the face.
        var portrait = seats[pointed].Picture;
        float off = Vector2.Distance(guide.Tip, Vector2.Clamp(guide.Tip, portrait.Min, portrait.Max));
        Assert.True(off <= 24 && !seats[pointed].Face!.Value.Contains(guide.Tip),
            $"The tip lands at {guide.Tip}, {off} off the portrait {portrait}, or on its face.");
        Assert.All(seats, seat => Assert.False(guide.Covers(seat.Face!.Value), "The guide hides a seat's face."));
        Assert.All(game.FindAll<Label>().Where(label => !label.IsWithin(guide)),
            label => Assert.False(guide.Covers(label.InkBounds.Transform(label.WorldMatrix)), $"The guide hides \"{label.Text}\"."));
        var (texts, controls) = (ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        Assert.False(guide.LooksAgain(seats[pointed].Portrait, texts, controls), "The guide would move off the place it took.");
    }

    /// <summary>A seat in a fighters' row: a button to tap, its portrait showing the fighter's face over the fighter's name.</summary>
    sealed class Seat : SingleViewBase, IShowsFace
    {
        public Seat(string name) =>
            Add(Button(out Portrait, Column(Image(out picture, "Item/img_a_kuang_2").Bearing(Trait.Spot).Size(112), Label(name)).Gap(4)));

        public readonly Button Portrait;

        readonly Image picture;

        public Rect Picture => picture.WorldBounds;

        public Rect? Face => Picture.Inflate(-Picture.Width / 2 * (1 - Kit.RingInside));
    }
}
