using System.Numerics;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

public sealed class ClearanceTests : GameTest
{
    static readonly Rect Frame = new(-200, -100, 400, 200);

    [Theory]
    [InlineData(-100, -50, 200, 100, false)] // well within
    [InlineData(-184, -84, 368, 168, false)] // within, a gap in from every edge
    [InlineData(-190, -50, 100, 100, true)] // within, but nearer the left edge than a gap
    [InlineData(-300, 116, 600, 60, false)] // above it, a gap off its top
    [InlineData(-300, 104, 600, 60, true)] // above it, nearer than a gap: the seam of a toast on a dialogue's box
    [InlineData(-300, 80, 600, 60, true)] // across its top edge
    [InlineData(-250, -200, 600, 400, true)] // around it and across its sides
    [InlineData(400, -50, 100, 100, false)] // well beside it
    public void ABoxKeepsAGapOffAFramesEdgeFromWithinOrOutside(float x, float y, float width, float height, bool crosses) =>
        Assert.Equal(crosses, Clearance.Crosses(new Rect(x, y, width, height), Frame));

    [Fact]
    public void APlaceIsWeighedByTheWorstItSpoilsThenByHowMuch()
    {
        Stage.Root.Add(Card().Size(600, 400));
        var text = Stage.Root.Add(Label("修行手札").At(0, 120));
        var claim = Stage.Root.Add(SmallButton(out _, "领取").At(0, -120));
        var chest = Stage.Root.Add(new Button(new Figure("Ui/chest").Size(116)).At(-400, -700));
        game.Step();
        var clearance = Clearance.AllBut(Stage.Root.Add(new Node()));

        var inside = Rect.Around(new Vector2(-180, 0), new Vector2(200, 40));
        var acrossTheEdge = Rect.Around(new Vector2(300, 0), new Vector2(60, 60));
        Assert.Equal(Spoil.Nothing, clearance.Of(inside).Worst);
        Assert.Equal(Spoil.Frame, clearance.Of(acrossTheEdge).Worst);
        Assert.Equal(Spoil.Control, clearance.Of(chest.WorldBounds).Worst);
        Assert.Equal(Spoil.Control, clearance.Of(new Rect(claim.WorldBounds.Left + 6, claim.WorldBounds.Bottom + 6, 20, 20)).Worst);
        Assert.Equal(Spoil.Text, clearance.Of(text.WorldBounds).Worst);
        Assert.True(clearance.Of(text.WorldBounds.Inflate(-10)).CompareTo(clearance.Of(text.WorldBounds)) < 0);
        Assert.Equal(inside, Placement.Best([text.WorldBounds, chest.WorldBounds, acrossTheEdge, inside], box => (Cost?)clearance.CostOf(box))?.Place);
        Assert.Equal(acrossTheEdge, Placement.Best([text.WorldBounds, chest.WorldBounds, acrossTheEdge], box => (Cost?)clearance.CostOf(box))?.Place);
    }

    /// <summary>
    /// A band laid along a frame's top or bottom edge does more harm than one that passes across a frame narrower than itself;
    /// one within it, or beside it, does none.
    /// </summary>
    [Theory]
    [InlineData(-300, -130, 600, 60, true)] // along the bottom edge
    [InlineData(-300, 70, 600, 60, true)] // along the top edge
    [InlineData(-300, -30, 600, 60, false)] // across a frame narrower than itself, a gap off its top and bottom
    [InlineData(-150, -30, 100, 60, false)] // within it
    [InlineData(300, -130, 100, 60, false)] // beside it, level with its bottom edge
    public void ABandMayPassAcrossAFrameButNotLieOnItsTopOrBottomEdge(float x, float y, float width, float height, bool onEdge)
    {
        Stage.Root.Add(Card().Size(Frame.Width, Frame.Height).At(Frame.Center.X, Frame.Center.Y));
        game.Step();
        var clearance = Clearance.AllBut(Stage.Root.Add(new Node()));
        Assert.Equal(Frame, Assert.Single(clearance.Frames));

        var (band, across) = (clearance.Of(new Rect(x, y, width, height)), clearance.Of(new Rect(-300, -30, 600, 60)));
        Assert.Equal(onEdge, band.CompareTo(across) > 0);
    }

    /// <summary>
    /// The frames of cells, seats and portraits are kept off as a card's edge is, though they are plain pictures; a building's
    /// picture, tapped as a whole, is the thing itself, and a lone icon frames nothing.
    /// </summary>
    [Fact]
    public void PicturesThatSomethingIsLaidOnAreFrames()
    {
        var cell = Stage.Root.Add(Cell(out var cellFrame, out var icon).At(-300, 600));
        icon.SetSprite("Icon/disciple");
        var seat = Stage.Root.Add(EmptyCell().Holding(Icon("Icon/disciple", 64)).At(0, 600));
        var arch = Stage.Root.Add(PortraitArch(new Node()).At(0, 0));
        var lone = Stage.Root.Add(Icon("Icon/disciple", 96).At(300, 600));
        var empty = Stage.Root.Add(EmptyCell().At(300, 300));
        var building = Stage.Root.Add(new Button(Image("Kit/cell_empty").Size(500), Icon("Icon/build", 96)).Playing(Role.TapArea).At(0, -600));
        game.Step();

        Assert.True(ReadableText.IsFrame(cellFrame));
        Assert.True(ReadableText.IsFrame(seat));
        Assert.True(ReadableText.IsFrame(arch));
        Assert.True(ReadableText.IsFrame(empty));
        Assert.False(ReadableText.IsFrame(lone));
        Assert.False(ReadableText.IsFrame(building.Children[0]));
        Assert.Contains(cell.WorldBounds, Clearance.AllBut(new Node()).Frames);
    }

    /// <summary>
    /// A picture is a frame as its maker says, never by what lies on it or how opaque it is: the kit's frames and bars, the
    /// rules about a section's heading, and the pictures marked as framing what is laid on them; not a portrait's layer that
    /// its eyes lie on, nor a button's disc.
    /// </summary>
    [Theory]
    [InlineData("frame picture", true)]
    [InlineData("bar", true)]
    [InlineData("bar's trough", true)]
    [InlineData("chip", true)]
    [InlineData("section's rule", true)]
    [InlineData("marked picture", true)]
    [InlineData("marked, faint", true)]
    [InlineData("marked, no sprite", false)]
    [InlineData("marked, additive", false)]
    [InlineData("picture that something lies on", false)]
    [InlineData("page's picture that something lies on", false)]
    [InlineData("label", false)]
    public void APictureIsAFrameAsItsMakerSays(string made, bool frame)
    {
        Node node = made switch
        {
            "frame picture" => EmptyCell(),
            "bar" => Image("Kit/card").Playing(Role.Bar),
            "bar's trough" => Bar(out _, BarColor.Green, 18),
            "chip" => Chip("在修"),
            "section's rule" => Section("可选弟子").Children[^1],
            "marked picture" => Image("Kit/card").Bearing(Trait.Framing),
            "marked, faint" => Image("Kit/card").Bearing(Trait.Framing).With(picture => picture.Color = picture.Color.WithAlpha(0.2f)),
            "marked, no sprite" => Image(null).Bearing(Trait.Framing),
            "marked, additive" => Image("Kit/card").Bearing(Trait.Framing).With(picture => picture.Additive = true),
            "picture that something lies on" => Icon("Icon/disciple", 200).Holding(Icon("Icon/build", 64)),
            "page's picture that something lies on" => Image("Kit/card").Playing(Role.Scrim).Holding(Label("手札")),
            _ => Label("手札"),
        };
        Stage.Root.Add(node.Lineage().Last());
        game.Step();

        Assert.Equal(frame, ReadableText.IsFrame(node));
    }

    [Fact]
    public void ABandAlongAFramesEdgeDoesMoreHarmThanOnePassingAcrossIt()
    {
        Stage.Root.Add(PortraitArch(new Node(), 300).At(0, 0));
        game.Step();
        var clearance = Clearance.AllBut(Stage.Root.Add(new Node()));
        var arch = Assert.Single(clearance.Frames);

        var along = Rect.Around(new Vector2(0, arch.Bottom), new Vector2(600, 76));
        var across = Rect.Around(new Vector2(0, arch.Center.Y), new Vector2(600, 76));
        Assert.Equal(Spoil.Frame, clearance.Of(along).Worst);
        Assert.True(clearance.Of(across).CompareTo(clearance.Of(along)) < 0);
    }

    /// <summary>
    /// A band that lies along a framed picture's top or bottom edge, passes across it, or lies on its clear rim spoils a frame,
    /// as one along a card's edge does: a picture's edge is weighed as any frame's.
    /// </summary>
    [Theory]
    [InlineData("along the cell's top edge")]
    [InlineData("along the cell's bottom edge")]
    [InlineData("across the cell")]
    [InlineData("on the cell's clear rim")]
    [InlineData("along a card's top edge")]
    public void ABandMayNotLieAlongAFramedPicturesTopOrBottomEdge(string where)
    {
        var cell = Stage.Root.Add(EmptyCell().At(0, 300));
        var card = Stage.Root.Add(Card().Size(400, 200).At(0, -300));
        game.Step();
        var (picture, sheet) = (cell.WorldBounds, card.WorldBounds);
        var band = where switch
        {
            "along the cell's top edge" => Rect.Around(new Vector2(0, picture.Top), new Vector2(600, 60)),
            "along the cell's bottom edge" => Rect.Around(new Vector2(0, picture.Bottom), new Vector2(600, 60)),
            "across the cell" => Rect.Around(picture.Center, new Vector2(600, 60)),
            "on the cell's clear rim" => new Rect(-300, picture.Top - Placement.PictureRim / 2, 600, 60),
            _ => Rect.Around(new Vector2(0, sheet.Top), new Vector2(600, 60)),
        };
        var clearance = Clearance.AllBut(Stage.Root.Add(new Node()));

        Assert.Equal(Spoil.Frame, clearance.Of(band).Worst);
    }

    /// <summary>A row of empty seats where a toast would stand first: it stands a gap off their frames.</summary>
    [Fact]
    public void AToastKeepsOffTheFramesOfARowOfSeats()
    {
        var seats = Stage.Root.Add(Row(Repeat(out Image[] _, 8, _ => EmptyCell(110))).Gap(16).Anchor(Anchor.Top, 0, -360));
        game.Step();
        Ui.Toast("参赛人数不足");
        game.Wait(0.45f);

        var band = game.Find<FloatWindowPanel>().Children[0].WorldBounds;
        Assert.All(seats.Children, seat => Assert.False(Clearance.Crosses(band.Inflate(-Placement.SightRim), seat.WorldBounds)));
    }

    /// <summary>
    /// What comes unasked keeps off the box of the dialogue that a pop-up sets apart with its scrim, bare as that part of it
    /// is; a toast, which answers the player, may stand on it or off it, but not across its edge. A scroll rolling up where a
    /// pop-up was, which taps pass through, a sheet of another panel drawn over the scrim, a dialogue that a newer one dims,
    /// and an opaque sheet that does not say it is a dialogue's box are no dialogue to keep off.
    /// </summary>
    [Theory]
    [InlineData("notice on the box", Spoil.Dialogue)]
    [InlineData("toast on the box", Spoil.Nothing)]
    [InlineData("toast across the box's edge", Spoil.Dialogue)]
    [InlineData("notice beside the box", Spoil.Nothing)]
    [InlineData("toast beside the box", Spoil.Nothing)]
    [InlineData("notice on a box that taps pass through", Spoil.Nothing)]
    [InlineData("notice on another panel's sheet", Spoil.Nothing)]
    [InlineData("notice on a box that a newer dialogue dims", Spoil.Nothing)]
    [InlineData("notice on an opaque sheet that is no dialogue's box", Spoil.Nothing)]
    public void WhatComesUnaskedKeepsOffTheBoxOfADialogue(string made, Spoil spoiled)
    {
        var popUp = Stage.Root.Add(Stack(Scrim(Palette.Scrim), Card().Size(600, 400).Bearing(Trait.Dialogue)).Fill());
        switch (made)
        {
            case "notice on a box that taps pass through":
                popUp.PassThrough();
                break;
            case "notice on another panel's sheet":
                popUp.Children[1].Active = false;
                Stage.Root.Add(Card().Size(600, 400).Bearing(Trait.Dialogue));
                break;
            case "notice on an opaque sheet that is no dialogue's box":
                popUp.Children[1].Traits = Trait.None;
                break;
            case "notice on a box that a newer dialogue dims":
                Stage.Root.Add(Stack(Scrim(Palette.Scrim), Card().Size(300, 200).At(0, 700).Bearing(Trait.Dialogue)).Fill());
                break;
        }
        game.Step();
        Node besides = Stage.Root.Add(made.StartsWith("toast", StringComparison.Ordinal) ? new Node() : new Unasked());

        float height = made switch
        {
            _ when made.Contains("beside", StringComparison.Ordinal) => 500,
            _ when made.Contains("edge", StringComparison.Ordinal) => 200,
            _ => 0,
        };
        var box = Rect.Around(new Vector2(0, height), new Vector2(200, 40));
        Assert.Equal(spoiled, Clearance.AllBut(besides).Of(box).Worst);
    }

    /// <summary>
    /// What a toast's band spoils where nothing is clear, kind by kind: the art of a thing nothing; a person's likeness, whom
    /// the player reads as a person, as much as a text where it hides a good part of it, even on a seat that could be tapped,
    /// and once where one likeness holds another; but not across a large portrait below the face, nor a likeness that a faint
    /// scrim dims or an opaque sheet covers.
    /// </summary>
    [Theory]
    [InlineData("a picture", Spoil.Nothing)]
    [InlineData("a likeness", Spoil.Text)]
    [InlineData("a large portrait", Spoil.Nothing)]
    [InlineData("a likeness on a seat", Spoil.Text)]
    [InlineData("a likeness within a likeness", Spoil.Text)]
    [InlineData("a likeness under a faint scrim", Spoil.Nothing)]
    [InlineData("a likeness under a card", Spoil.Nothing)]
    [InlineData("a control", Spoil.Control)]
    [InlineData("a text", Spoil.Text)]
    public void ABandSpoilsAPersonsLikenessAsItDoesAText(string made, Spoil spoiled)
    {
        const float side = 200;
        Node under = made switch
        {
            "a picture" => Icon("Icon/disciple", side),
            "a likeness on a seat" => new Button(new Portrait(side)),
            "a likeness within a likeness" => Stack(new PersonFace()).Size(side),
            "a control" => new Button(Icon("Icon/build", side)),
            "a text" => Label("当前弟子位已满"),
            "a large portrait" => new Portrait(3 * side),
            _ => new Portrait(side),
        };
        Stage.Root.Add(under);
        if (made.EndsWith("faint scrim", StringComparison.Ordinal))
            Stage.Root.Add(Scrim(Palette.Scrim));
        if (made.EndsWith("card", StringComparison.Ordinal))
            Stage.Root.Add(Card().Size(600, 400));
        game.Step();

        var band = Rect.Around(Vector2.Zero, new Vector2(side, 76));
        var harm = Clearance.AllBut(Stage.Root.Add(new Node())).Of(band);
        Assert.Equal(spoiled, harm.Worst);
        if (spoiled == Spoil.Text && made.Contains("likeness", StringComparison.Ordinal))
            Assert.Equal(band.Width * band.Height, harm.Covered, 0.01f);
    }

    /// <summary>
    /// What a dialogue speaks of and a head-up bar's names are read in front of a faint scrim drawn over them, a plain text
    /// is dimmed by it: the sight that places what comes and goes and the check of what lies over a text read it alike.
    /// </summary>
    [Theory]
    [InlineData("a plain text", false)]
    [InlineData("a text spoken of", true)]
    [InlineData("a name on the top bar", true)]
    public void ATextIsReadInFrontOfAFaintScrimByOneRule(string made, bool inFront)
    {
        var text = Label("灵石不够");
        if (made == "a text spoken of")
            text.Bearing(Trait.SpokenOf);
        Stage.Root.Add(made == "a name on the top bar" ? TopBar(text.Anchor(Anchor.Center)) : text.At(0, 0));
        Stage.Root.Add(Scrim(Palette.Scrim));
        var over = Stage.Root.Add(new Box(Role.Picture, Palette.Scrim).Size(40, 40));
        game.Step();
        over.Position = text.WorldBounds.Center;
        game.Step();

        var harm = Clearance.AllBut(Stage.Root.Add(new Node())).Of(Placement.InkOf(text.WorldBounds));
        Assert.Equal(inFront ? Spoil.Text : Spoil.DimText, harm.Worst);
        var drawn = DrawOrder.Of(ReadableText.Filling());
        int at = drawn.ToList().FindIndex(part => part.Node == text);
        Assert.Equal(inFront, DrawnOver.After(drawn, at, text).Single(cover => cover.Cover.Node == over).Counts);
    }

    /// <summary>
    /// A tag pinned inside the top right corner of a likeness stays there while it hides too little to hide the person, and
    /// rises over the top edge by half its height, or wholly, as far as it must to leave the face to be read.
    /// </summary>
    [Theory]
    [InlineData(160, 0)]
    [InlineData(100, 0.5f)]
    [InlineData(60, 1)]
    [InlineData(40, 1)]
    public void ATagOnALikenessRisesOverItsTopAsFarAsItMustToLeaveTheFace(float side, float rise)
    {
        var likeness = new Rect(0, 0, side, side);
        var tag = new Rect(side - 84, side - 48, 84, 48);
        Assert.Equal(rise * tag.Height, Clearance.TagRise(tag, likeness));
    }

    sealed class Unasked : Node
    {
        public Unasked() => Traits = Trait.ComesUnasked;
    }

    sealed class ShownFace : Node, IShowsFace
    {
        public Rect? Face => WorldBounds;
    }

    /// <summary>
    /// A face stays in sight under a fill however deep, which darkens the screen, but not under what an opaque cover hides:
    /// a backdrop picture, or a card laid over it.
    /// </summary>
    [Theory]
    [InlineData("a deep fill", true)]
    [InlineData("a backdrop", false)]
    [InlineData("a card", false)]
    public void AFaceShowsThroughADeepFillButNotUnderAnOpaqueCover(string over, bool seen)
    {
        Stage.Root.Add(new ShownFace().Size(120).At(0, 0));
        Stage.Root.Add(over switch
        {
            "a deep fill" => Scrim(Palette.DeepScrim),
            "a backdrop" => Backdrop("Kit/page"),
            _ => Card().Size(600, 400),
        });
        game.Step();

        Assert.Equal(seen, ReadableText.OnScreen().Count == 1);
    }

    [Fact]
    public void WhatAnOpaqueSheetWhollyCoversIsNotInSight()
    {
        Stage.Root.Add(Label("底下").At(0, 0));
        var beside = Stage.Root.Add(Label("边上").At(0, 500));
        Stage.Root.Add(Card(Label("上面")).Size(600, 400));
        game.Step();

        var texts = ReadableText.OnScreen();
        Assert.Equal(2, texts.Count);
        Assert.Contains(texts, text => Placement.LiesOn(text, [beside.WorldBounds]));
    }

    [Fact]
    public void ToastsOfTwoLinesAndOneKeepApart()
    {
        Ui.Toast("当前正在界域裂隙，请掌门回到宗门后再强化吧，强化需要在宗门中的炼器房里进行");
        Ui.Toast("灵石不够");
        Ui.Toast("背包已满");
        game.Wait(0.45f);

        var bands = game.FindAll<FloatWindowPanel>().Select(toast => toast.Children[0].WorldBounds).ToList();
        Assert.Equal(3, bands.Count);
        Assert.True(bands[0].Height > 100);
        Assert.All(bands, band => Assert.Single(bands, other => Placement.LiesOn(other, [band])));
    }

    /// <summary>
    /// A payout during a dialogue on the mountain: the notice keeps a gap off the dialogue's box and off the chest of the
    /// offline income under its scrim, which can be tapped again once the dialogue ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANoticeDuringADialogueKeepsOffItsBoxAndTheDimmedChest(bool spoken)
    {
        game.EnterNewGame();
        DialogManager.Instance.CreateDialog([new DialogData(spoken ? Live.Leader : null, "灵田每三天收一次灵石，不用你守着。")], null);
        game.Step();
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 300);
        game.Wait(0.5f);

        var notice = game.Find<SingleTongZhiView>().WorldBounds;
        var box = game.Find<DialogPanel>().FindAll<Surface>().MaxBy(surface => surface.WorldBounds.Width * surface.WorldBounds.Height)!;
        Assert.True(ReadableText.IsClear(notice, [box.WorldBounds.Inflate(Clearance.FrameGap)]));
        var inner = box.WorldBounds.Inflate(-Placement.SightRim - 1);
        Assert.Contains(ReadableText.OnScreen(besides: null, dimmed: false), text => text.Contains(inner.Min) && text.Contains(inner.Max));
        Assert.True(ReadableText.IsClear(notice, [game.Find<Button>("btn_offLine").WorldBounds]));
    }

    /// <summary>Claims that pay out more notices than fit beside the chests, tabs and buttons of the task window.</summary>
    [Fact]
    public void ABurstOfNoticesInTheTaskWindowShowsTheNewestWhereTheyLieOnNoControl()
    {
        game.EnterSampleGame();
        foreach (var task in Live.Save.AllDailyTaskData.DailyTaskList.Take(3))
            TaskManager.Instance.AccomplishDailyTask(task);
        game.Tap("btn_guideBook");
        for (int claim = 0; claim < 3; claim++)
            game.Tap("领取");
        game.Wait(0.5f);

        Assert.Empty(LayoutCheck.Faults());
        var notices = game.FindAll<SingleTongZhiView>();
        var column = notices[^1].Parent!.Parent!.WorldBounds;
        Assert.True(notices.Count >= 6);
        Assert.True(column.Contains(notices[^1].WorldBounds.Min) && column.Contains(notices[^1].WorldBounds.Max));
    }

    /// <summary>
    /// While a pop-up dims the main screen, the names and figures of its head-up bar are still read, as the 灵石 that a
    /// purchase asks for: what comes and goes keeps off them as off a text in front, while the faint scrim leaves the rest of
    /// the screen, as the bar of buttons at its foot, a dimmed text.
    /// </summary>
    [Theory]
    [InlineData("txt_name", Spoil.Text)]
    [InlineData("txt_lingShiNum", Spoil.Text)]
    [InlineData("宗门", Spoil.DimText)]
    public void OverAPopUpWhatComesAndGoesKeepsOffTheHeadUpFigures(string what, Spoil spoiled)
    {
        game.EnterNewGame();
        game.Wait(1);
        Ui.Confirm("天晶不够，是否前往购买？", null);
        game.Wait(1);

        var label = game.Find<TopPanel>().Find<Label>(what) ?? game.Find<MainPanel>().FindAll<Label>().First(label => label.Text == what);
        Assert.Equal(spoiled, Clearance.AllBut(Stage.Root.Add(new Node())).Of(label.WorldBounds).Worst);
    }
}
