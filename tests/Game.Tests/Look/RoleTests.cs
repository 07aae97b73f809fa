using System.Reflection;
using Cloudpeak.DiscipleUi;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>Each piece of the kit says what it is as it is made; nothing reading the screen has to guess it.</summary>
public sealed class RoleTests : GameTest
{
    /// <summary>Each piece that the kit makes, by the name of its maker, with the role and traits that it says of itself.</summary>
    static readonly Dictionary<string, (Func<Node> Make, Role Role, Trait Traits)> Pieces = new()
    {
        // Text
        ["Label"] = (() => Label("字"), Role.Text, Trait.None),
        ["Caption"] = (() => Caption("字"), Role.Text, Trait.None),
        ["Heading"] = (() => Heading("字"), Role.Text, Trait.None),
        ["Paragraph"] = (() => Paragraph("字"), Role.Text, Trait.None),
        ["Title"] = (() => Title(out _), Role.Text, Trait.None),
        ["Value"] = (() => Value(out _), Role.Text, Trait.None),
        ["Section"] = (() => Section("字"), Role.None, Trait.None),
        ["Divider"] = (Divider, Role.None, Trait.None),
        ["Stat"] = (() => Stat("字"), Role.None, Trait.None),
        ["Stripe"] = (() => Stripe(Label("字")), Role.None, Trait.None),
        ["EmptyNote"] = (() => EmptyNote("字"), Role.None, Trait.None),

        // Controls
        ["PrimaryButton"] = (() => PrimaryButton(out _, "确定"), Role.Control, Trait.None),
        ["SecondaryButton"] = (() => SecondaryButton(out _, "取消"), Role.Control, Trait.None),
        ["SmallButton"] = (() => SmallButton(out _, "领取"), Role.Control, Trait.None),
        ["AdvertButton"] = (() => AdvertButton(out _, "观看"), Role.Control, Trait.None),
        ["PriceButton"] = (() => PriceButton(out _, out _, out _), Role.Control, Trait.None),
        ["Button"] = (() => Button(out _, Image("Kit/round")), Role.Control, Trait.None),
        ["SignButton"] = (() => SignButton(out _, Sign.Help), Role.Control, Trait.None),
        ["RoundButton"] = (() => RoundButton(out _, "字"), Role.Control, Trait.None),
        ["IconButton"] = (() => IconButton(out _, "Icon/mail", "邮件"), Role.Control, Trait.None),
        ["Tab"] = (() => Tab(out _, "属性"), Role.Control, Trait.None),
        ["SmallTab"] = (() => SmallTab(out _, "属性"), Role.Control, Trait.None),
        ["Slider"] = (() => Slider(out _), Role.Control, Trait.None),
        ["CheckBox"] = (() => CheckBox(out _, "字"), Role.Control, Trait.None),
        ["TextField"] = (() => TextField(out _), Role.Control, Trait.None),
        ["Tabs"] = (() => Tabs(out _, ["甲", "乙"]), Role.None, Trait.None),
        ["SmallTabs"] = (() => SmallTabs(out _, ["甲", "乙"]), Role.None, Trait.None),
        ["Stepper"] = (() => Stepper(out _, Label("1"), out _), Role.None, Trait.None),
        ["Bar"] = (() => Bar(out _, BarColor.Gold), Role.Picture, Trait.Framing),

        // Areas tapped as one
        ["TapArea"] = (() => TapArea(out _), Role.TapArea, Trait.None),
        ["ContinueArea"] = (() => ContinueArea(out _), Role.TapArea, Trait.None),

        // Frames
        ["Card"] = (() => Card(), Role.Frame, Trait.Sheet),
        ["RowCard"] = (() => RowCard(), Role.Frame, Trait.Sheet),
        ["NightCard"] = (() => NightCard(), Role.Frame, Trait.Sheet),
        ["Well"] = (() => Well(), Role.Frame, Trait.Sheet),
        ["NightWell"] = (() => NightWell(), Role.Frame, Trait.Sheet),
        ["On"] = (() => On(Ground.Night, Label("字")), Role.Frame, Trait.Sheet),
        ["Plate"] = (() => Plate("字"), Role.Frame, Trait.Sheet),
        ["PaperPlate"] = (() => PaperPlate(), Role.Frame, Trait.Sheet),
        ["RedPlate"] = (() => RedPlate(), Role.Frame, Trait.Sheet),
        ["Pill"] = (() => Pill(), Role.Frame, Trait.Sheet),
        ["Badge"] = (() => Badge(out _), Role.Frame, Trait.Sheet),
        ["Band"] = (() => Band(), Role.Frame, Trait.Sheet),
        ["TopBar"] = (() => TopBar(), Role.Bar, Trait.ReadUnderScrim | Trait.Sheet),
        ["BottomBar"] = (() => BottomBar(), Role.Bar, Trait.Sheet),
        ["Chip"] = (() => Chip("字"), Role.Picture, Trait.Framing),
        ["EmptyCell"] = (() => EmptyCell(), Role.Frame, Trait.Spot),
        ["Cell"] = (() => Cell(out _, out _), Role.None, Trait.None),
        ["PersonCell"] = (() => PersonCell(out _, new Portrait()), Role.None, Trait.None),
        ["Avatar"] = (() => Avatar(new Portrait()), Role.None, Trait.None),
        ["PortraitArch"] = (() => PortraitArch(new Portrait()), Role.Frame, Trait.Spot),

        // Scrims
        ["Scrim"] = (() => Scrim(Palette.Scrim), Role.Scrim, Trait.None),
        ["Backdrop"] = (() => Backdrop("Scenery/tournament"), Role.Scrim, Trait.None),

        // Pictures
        ["Image"] = (() => Image("Kit/round"), Role.Picture, Trait.None),
        ["Icon"] = (() => Icon("Icon/mail"), Role.Picture, Trait.None),
        ["SignDisc"] = (() => SignDisc(Sign.Help), Role.Picture, Trait.None),
        ["RedDot"] = (RedDot, Role.Picture, Trait.None),
        ["GlowPicture"] = (() => GlowPicture(100), Role.Picture, Trait.SoftLight),
        ["Glow"] = (() => Glow(100), Role.Picture, Trait.SoftLight),
        ["GiltRing"] = (() => GiltRing(100), Role.Picture, Trait.Hollow),

        // Passing over the screen
        ["Seal"] = (() => Seal("已领取"), Role.Passing, Trait.Sheet),

        // Holders, which only hold others
        ["Row"] = (() => Row(), Role.None, Trait.None),
        ["Column"] = (() => Column(), Role.None, Trait.None),
        ["Lines"] = (() => Lines(), Role.None, Trait.None),
        ["Grid"] = (() => Grid(2), Role.None, Trait.None),
        ["Stack"] = (() => Stack(), Role.None, Trait.None),
        ["Pages"] = (() => Pages(), Role.None, Trait.None),
        ["Spacer"] = (Spacer, Role.None, Trait.None),
        ["Space"] = (() => Space(10), Role.None, Trait.None),
        ["Slot"] = (() => Slot(out _), Role.None, Trait.None),
        ["ColumnSlot"] = (() => ColumnSlot(out _), Role.None, Trait.None),
        ["GridSlot"] = (() => GridSlot(out _), Role.None, Trait.None),
        ["Holder"] = (() => Holder(out _, 10, 10), Role.None, Trait.None),
        ["Marker"] = (() => Marker(out _, 0, 0), Role.None, Trait.None),
        ["Layer"] = (() => Layer(out _), Role.None, Trait.None),
        ["ScrollList"] = (() => ScrollList(out _), Role.None, Trait.None),
        ["ScrollGrid"] = (() => ScrollGrid(out _), Role.None, Trait.None),
        ["ScrollRow"] = (() => ScrollRow(out _), Role.None, Trait.None),
        ["Scroll"] = (() => Scroll(), Role.None, Trait.None),
        ["Rays"] = (() => Rays(100), Role.None, Trait.None),
        ["Pulsing"] = (() => Pulsing(Label("字")), Role.None, Trait.None),
        ["Bobbing"] = (() => Bobbing(Label("字")), Role.None, Trait.None),
    };

    /// <summary>Makers that give several pieces at once: each of them says what it is.</summary>
    static readonly Dictionary<string, (Func<Node[]> Make, Role Role, Trait Traits)> Sets = new()
    {
        ["Stars"] = (() => Stars(out _), Role.Picture, Trait.None),
        ["Repeat"] = (() => Repeat(out _, 2, _ => Label("字")), Role.Text, Trait.None),
        ["MirroredBeyondEdges"] = (() => MirroredBeyondEdges("Scenery/tournament"), Role.Scrim, Trait.RunsOn),
        ["MirroredBeside"] = (() => MirroredBeside("Scenery/tournament"), Role.Scrim, Trait.RunsOn),
    };

    public static TheoryData<string> Names => [.. Pieces.Keys, .. Sets.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EachPieceOfTheKitSaysWhatItIsAsItIsMade(string maker)
    {
        var (role, traits, made) = Pieces.TryGetValue(maker, out var piece)
            ? (piece.Role, piece.Traits, [piece.Make()])
            : (Sets[maker].Role, Sets[maker].Traits, Sets[maker].Make());

        Assert.NotEmpty(made);
        Assert.All(made, node => Assert.Equal((role, traits), (node.Role, node.Traits)));
    }

    /// <summary>A new maker of the kit has to say in the table above what its pieces are, or this fails.</summary>
    [Fact]
    public void EveryMakerOfTheKitIsInTheTable()
    {
        var makers = typeof(Kit).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => !method.IsDefined(typeof(System.Runtime.CompilerServices.ExtensionAttribute)))
            .Where(method => MakesNodes(method.ReturnType))
            .Select(method => method.Name).ToHashSet();

        Assert.Empty(makers.Except([.. Pieces.Keys, .. Sets.Keys]).Order());

        static bool MakesNodes(Type type) =>
            typeof(Node).IsAssignableFrom(type) || type.IsArray || type.IsGenericParameter;
    }

    /// <summary>
    /// A hanging scroll's sheet is the box of the dialogue that the player answers, and says so, as its title's plaque does; a
    /// page or an overlay, whose content lies straight on the screen, has none.
    /// </summary>
    [Fact]
    public void AScrollsSheetSaysItIsADialoguesBoxAndNoOtherFramesDoes()
    {
        Frame[] frames =
        [
            new ScrollFrame("标题", ScrollFrame.FullWidth, null, []),
            new ScrollFrame("标题", ScrollFrame.DialogWidth, null, []),
            new PageFrame("标题", Ground.Paper, []),
            new OverlayFrame([]),
        ];

        Assert.Equal([true, true, false, false], frames.Select(frame => frame.Sheet.Bears(Trait.Dialogue)));
        Assert.Equal([true, true, false, false], frames.Select(frame => frame.Descendants().Any(node => node.Bears(Trait.Dialogue))));
    }

    /// <summary>
    /// A spot is its control's own unless it lies on another control within it, however large that is; a view that takes no
    /// taps itself is tapped through the first button that it holds, and has that button's spots alone. A picture that shows
    /// nothing there, faded out, of no size or scrolled out of its window, is no spot.
    /// </summary>
    [Theory]
    [InlineData("on the control", true)]
    [InlineData("on a small button within it", false)]
    [InlineData("on a button that fills it", false)]
    [InlineData("on the button that a view holds", true)]
    [InlineData("on a button within the button that a view holds", false)]
    [InlineData("on a button beside the one that a view is tapped through", false)]
    [InlineData("on a list within it", true)]
    [InlineData("scrolled out of a list within it", false)]
    [InlineData("faded out on the control", false)]
    [InlineData("of no size on the control", false)]
    [InlineData("as large as the control", true)]
    public void ASpotIsTheControlsOwnUnlessAnotherControlWithinItHoldsIt(string where, bool own)
    {
        var spot = Image("Kit/round").Bearing(Trait.Spot).Size(60);
        Node target = where switch
        {
            "on the control" => new Button(Stack(spot).Size(300)),
            "faded out on the control" => new Button(Stack(spot.Alpha(0)).Size(300)),
            "of no size on the control" => new Button(Stack(spot.Size(0)).Size(300)),
            "as large as the control" => new Button(Stack(spot.Size(300)).Size(300)),
            "scrolled out of a list within it" => new Button(Stack(new Node().Size(200, 60).Clip().Holding(spot.At(0, 100))).Size(300)),
            "on a small button within it" => new Button(Stack(new Button(spot).Size(80)).Size(300)),
            "on a button that fills it" => new Button(Stack(new Button(Stack(spot)).Fill()).Size(300)),
            "on the button that a view holds" => Stack(new Button(Stack(spot)).Fill()).Size(300),
            "on a button within the button that a view holds" => Stack(new Button(Stack(new Button(spot).Size(80)).Fill())).Size(300),
            "on a button beside the one that a view is tapped through" => Stack(new Button(Stack()).Fill(), new Button(spot).Size(80)).Size(300),
            _ => new Button(Stack(ScrollList(out var list).Size(200)).Size(300)).With(_ => list.Add(spot)),
        };
        Stage.Root.Add(target);
        game.Step();

        Assert.Equal(own ? [spot.WorldBounds.Center] : [], Spot.On(target));
    }

    /// <summary>
    /// What reads the screen takes a node for what its role says, whatever it is made of: a fill made as a frame is a frame,
    /// a label made to pass over the screen is no text to read, and a control is what is drawn as one, where what takes taps
    /// counts an area tapped as one too.
    /// </summary>
    [Theory]
    [InlineData("a label", true, false, false, false)]
    [InlineData("a label that passes over", false, false, false, false)]
    [InlineData("a card", false, true, false, false)]
    [InlineData("a fill made as a frame", false, true, false, false)]
    [InlineData("a fill made as a picture", false, false, false, false)]
    [InlineData("a picture made as a frame", false, true, false, false)]
    [InlineData("a picture", false, false, false, false)]
    [InlineData("a button", false, false, true, true)]
    [InlineData("a button made as an area", false, false, false, true)]
    [InlineData("a fill made as a control", false, false, true, true)]
    [InlineData("an area tapped as one", false, false, false, true)]
    public void WhatReadsTheScreenAsksTheRoleWhateverTheNodeIsMadeOf(string made, bool text, bool frame, bool control, bool takesTaps)
    {
        Node node = made switch
        {
            "a label" => Label("字"),
            "a label that passes over" => Label("字").Playing(Role.Passing),
            "a card" => Card(),
            "a fill made as a frame" => new Box(Role.Frame, Palette.PaperLight),
            "a fill made as a picture" => new Box(Role.Picture, Palette.PaperLight),
            "a picture made as a frame" => Image("Kit/round").Playing(Role.Frame),
            "a picture" => Image("Kit/round"),
            "a button" => Button(out _, Image("Kit/round")),
            "a button made as an area" => Button(out _, Image("Kit/round")).Playing(Role.TapArea),
            "a fill made as a control" => new Box(Role.Control, Palette.Jade),
            _ => TapArea(out _),
        };

        Assert.Equal(text, ReadableText.IsText(node));
        Assert.Equal(text, ReadableText.Texts([node]).Any());
        Assert.Equal(frame, ReadableText.IsFrame(node));
        Assert.Equal(control, ReadableText.IsDrawnControl(node));
        Assert.Equal(takesTaps, TapPolicy.TakesTaps(node));
    }

    /// <summary>
    /// What says it is an opaque frame hides what lies wholly under it from sight, whatever it is made of; a fill that is a
    /// picture, or a frame too faint to hide, leaves it seen.
    /// </summary>
    [Theory]
    [InlineData("a card", false)]
    [InlineData("a fill made as a frame", false)]
    [InlineData("a faint fill made as a frame", true)]
    [InlineData("a fill made as a picture", true)]
    public void WhatSaysItIsAnOpaqueFrameHidesWhatLiesWhollyUnderIt(string over, bool seen)
    {
        Stage.Root.Add(Label("底下").At(0, 0));
        Node cover = over switch
        {
            "a card" => Card(),
            "a fill made as a frame" => new Box(Role.Frame, Palette.PaperLight),
            "a faint fill made as a frame" => new Box(Role.Frame, Palette.PaperLight.WithAlpha(0.5f)),
            _ => new Box(Role.Picture, Palette.PaperLight),
        };
        Stage.Root.Add(cover.Size(600, 400));
        game.Step();

        Assert.Equal(seen, ReadableText.OnScreen().Count == 1);
    }

    /// <summary>A label made to pass over the screen, as a gain rising, is none of the texts read within what holds it.</summary>
    [Fact]
    public void OnlyWhatIsMadeAsTextIsReadWithinANode()
    {
        var read = Label("读");
        var holder = Stack(read, Label("过").Playing(Role.Passing).At(0, 200)).Size(400);
        Stage.Root.Add(holder);
        game.Step();

        var within = Assert.Single(ReadableText.Within(holder));
        Assert.True(read.WorldBounds.Contains(within.Center));
    }

    [Fact]
    public void WhatMakesAViewOrAPersonsLikenessSaysSo()
    {
        Assert.True(new Portrait().Bears(Trait.Likeness));
        Assert.True(new PersonFace().Bears(Trait.Likeness));
        Assert.True(new FenGeView().Bears(Trait.ReadAsRow));
    }
}
