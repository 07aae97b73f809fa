using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Framework;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

public sealed partial class LayoutCheckTests : GameTest
{
    [Fact]
    public void Text_that_another_panel_draws_over_is_covered_but_not_its_own_highlight_nor_what_a_scrim_lies_over()
    {
        var reading = Show(new Sheet(new Label("读我") { Name = "words" }.Size(200, 60).At(0, 0)));
        var highlight = Show(new Sheet());
        Assert.Empty(Covered());

        var toast = Show(new Sheet(new Image("Kit/plaque").Size(200, 60).At(80, 0)));
        Assert.Contains(Covered(), fault => fault.Contains("读我") && fault.Contains("words"));

        toast.Active = false;
        reading.Add(Kit.GiltRing().Size(300, 120).At(0, 0));
        Assert.Empty(Covered());

        toast.Active = true;
        highlight.Add(Kit.Scrim(Color.Black.WithAlpha(0.5f)));
        Assert.Empty(Covered());
    }

    /// <summary>
    /// A piece of the text's own panel excuses itself only as a highlight about the text's ink: one laid over the text, as a
    /// plate drawn after it by a panel built by hand, hides it as any other does, and so does a small piece across a thin
    /// character whose ink, read a rim in, is no box at all; but nothing covers what a scrim hides.
    /// </summary>
    [Theory]
    [InlineData("读我", 200, 60, "Kit/plaque", 300, 120)]
    [InlineData("一", 40, 4, "Kit/plaque", 12, 2)]
    public void A_piece_of_the_texts_own_panel_laid_over_it_covers_it(string text, float width, float height, string art, float pieceWidth, float pieceHeight)
    {
        var words = new Label(text) { Name = "words" }.Size(width, height).At(0, 0);
        var reading = Show(new Sheet(words));
        game.Step();
        Assert.Empty(Covered());

        reading.Add(new Image(art).Size(pieceWidth, pieceHeight).At(0, 0));
        game.Step();
        Assert.Contains(Covered(), fault => fault.Contains(text) && fault.Contains("words"));

        // Once a scrim hides the screen, neither the text nor what lies over it is seen.
        Show(new Sheet(Kit.Scrim(Color.Black)));
        game.Step();
        Assert.Empty(Covered());
    }

    [Fact]
    public void What_a_faint_scrim_dims_is_not_covered_unless_it_is_a_result_read_through_the_dialogue()
    {
        var result = new Label("觉醒了天赋") { Name = "result" }.Size(200, 60).At(0, 0);
        Show(new Sheet(result));
        Show(new Sheet(Kit.Scrim(Palette.Scrim), new Image("Kit/plaque").Size(200, 60).At(80, 0)));
        Assert.Empty(Covered());

        result.Bearing(Trait.SpokenOf);
        Assert.Contains(Covered(), fault => fault.Contains("觉醒了天赋"));
    }

    /// <summary>A result is read through its dialogue's scrim alone: a window over the dialogue dims it as the rest.</summary>
    [Fact]
    public void What_a_second_faint_scrim_dims_of_a_result_read_through_the_dialogue_is_not_covered()
    {
        var result = new Label("觉醒了天赋") { Name = "result" }.Size(200, 60).At(0, 0).Bearing(Trait.SpokenOf);
        Show(new Sheet(result));
        Show(new Sheet(Kit.Scrim(Palette.Scrim)));
        Show(new Sheet(Kit.Scrim(Palette.Scrim), new Image("Kit/plaque").Size(200, 60).At(80, 0)));
        Assert.Empty(Covered());
    }

    [Fact]
    public void Plain_text_straight_on_a_scrim_over_text_that_shows_through_it_is_a_fault_but_not_on_a_plate_nor_outlined()
    {
        Show(new Sheet(new Label("掌门修至炼气二重") { Name = "goal" }.Size(400, 60).At(0, 0)));
        var prompt = new Label("点击空白处继续").Size(300, 40).At(40, 10);
        var plate = new Image("Kit/plaque").Size(360, 80).At(40, 10);
        plate.Active = false;
        Show(new Sheet(Kit.Scrim(Palette.DeepScrim), plate, prompt));
        Assert.Contains(ShowingThrough(), fault => fault.Contains("点击空白处继续") && fault.Contains("goal"));

        prompt.Position = new Vector2(40, 210);
        Assert.Empty(ShowingThrough());

        prompt.Position = new Vector2(40, 10);
        plate.Active = true;
        Assert.Empty(ShowingThrough());

        plate.Active = false;
        prompt.Style = TextStyle.OverArt;
        Assert.Empty(ShowingThrough());
    }

    /// <summary>
    /// A head-up piece, known by its role, that lies on a label of a scene where the game set its view is reported, as is a
    /// toast laid on a text; neither is once it stands clear.
    /// </summary>
    [Fact]
    public void A_head_up_piece_on_a_label_where_the_view_was_set_and_a_toast_on_a_text_are_reported()
    {
        var gate = new Label("山门") { Name = "gate" }.Size(200, 60).At(0, 0);
        var scene = new ScrollView(new Image("Kit/plaque").Size(1200, 4000).Holding(gate)).Fill();
        var navigation = new ScrollViewNevigation(scene);
        Show(new Sheet(scene));
        game.Step();
        navigation.NevigateImmediately(gate);
        game.Step();
        var at = gate.WorldBounds.Center;
        var piece = new Button(new Image("Kit/plaque").Size(240, 100)).At(at.X, at.Y + 400);
        Show(new Sheet(piece).Playing(Role.HeadUp));
        game.Step();
        Assert.Empty(UnderHeadUp());

        piece.Position = at;
        game.Step();
        Assert.Contains(UnderHeadUp(), fault => fault.Contains("山门") && fault.Contains("as the view was set"));

        piece.Position = at + new Vector2(0, 400);
        var toast = Show(new Sheet(Kit.Band(new Label("灵石+300")).At(at.X, at.Y - 400)).Playing(Role.Notice));
        game.Step();
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("notice"));

        toast.Find<FadingBand>()!.Position = at;
        game.Step();
        Assert.Contains(LayoutCheck.Faults(), fault => fault.Contains("notice") && fault.Contains("lies on a text"));
    }

    /// <summary>
    /// Where the game set the land's view with a picture of what stands there under the main screen's buttons, though the land
    /// can scroll to a view that hides fewer and still shows what the view was set to show, the picture is reported; the view
    /// that the land opens on, and the pans to its realms, leave none to report.
    /// </summary>
    [Fact]
    public void A_picture_under_the_frames_buttons_where_a_clearer_view_was_to_be_had_is_reported()
    {
        game.EnterSampleGame();
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        var scroll = game.Find<MapCanvas>();
        var navigation = ScrollViewNevigation.Of(scroll)!;
        Assert.Empty(UnderButtons());
        foreach (var realm in game.FindAll<SingleMiJingView>())
        {
            game.Find<OutsidePanel>().LookAtTaoFa(realm.settingId);
            game.Step();
            Assert.Empty(UnderButtons());
        }

        // Bring a picture's middle to the middle of a side button, and hold the view there as set to show the clear part's middle.
        var reach = ScrollReach.Of(scroll, navigation.ClearView);
        var (lowest, highest) = (reach.Lowest(), reach.Highest());
        var shift = navigation.Pictures().SelectMany(picture => HeadUpCover.Groups()
                .Select(button => button.Center - picture.WorldBounds.Center))
            .First(by => by == Vector2.Clamp(by, lowest, highest));
        scroll.NormalizedPosition = reach.Normalised(shift);
        game.Step();
        navigation.BringIntoClear(Rect.Around(navigation.ClearView.Center, new Vector2(40, 40)));
        game.Step();
        Assert.Contains(UnderButtons(), fault => fault.Contains("though the view moved by"));
    }

    /// <summary>
    /// A view that the game set past the edge of its scene's picture is reported where it could fill with the picture again
    /// and still show what it was set to show, past a side and past the foot or head alike; once it stands over the picture,
    /// it is not.
    /// </summary>
    [Fact]
    public void A_view_set_past_the_edge_of_its_picture_is_reported_where_it_could_fill_with_it()
    {
        var picture = new Image("Kit/plaque").Size(1400, 2600);
        picture.Margin = new Insets(300);
        var scene = new ScrollView(picture, Axes.Horizontal | Axes.Vertical).Fill();
        var navigation = new ScrollViewNevigation(scene) { StaysOverThePicture = true };
        Show(new Sheet(scene));
        game.Step();

        SetAt(Vector2.Zero, scene.WorldBounds.Center);
        Assert.Equal(2, PastTheEdge().Count);

        SetAt(new Vector2(0.5f), scene.WorldBounds.Center);
        Assert.Empty(PastTheEdge());

        void SetAt(Vector2 position, Vector2 shown)
        {
            scene.NormalizedPosition = position;
            game.Step();
            navigation.BringIntoClear(Rect.Around(shown, new Vector2(40, 40)));
            game.Step();
        }
    }

    static List<string> PastTheEdge() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("shows past"))];

    /// <summary>
    /// A button stands on the screen while it passes the screen's edge by no more than the rounding of its layout
    /// (<see cref="Placement.Blur"/>), and a guide's ring is centred on its control while it stands within a spot's drift of
    /// its centre (<see cref="LayoutCheck.RingDrift"/>).
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(Placement.Blur, false)]
    [InlineData(Placement.Blur + 0.5f, true)]
    [InlineData(-40, false)]
    public void A_button_past_the_screens_edge_by_more_than_its_layouts_rounding_is_reported(float past, bool reported)
    {
        var button = new Button(new Image("Kit/plaque").Size(200, 100));
        Show(new Sheet(button));
        game.Step();
        button.WorldPosition += new Vector2(Stage.Bounds.Right + past - button.WorldBounds.Right, 0);
        game.Step();

        Assert.Equal(reported, LayoutCheck.Faults().Any(fault => fault.Contains("is outside the screen")));
    }

    /// <summary>
    /// A scrim of any make, a picture as well as a fill, that leaves part of the screen bright is reported; a picture is
    /// judged with the copies of it that run on beyond its edges, and a cover over a scene by the scene's view instead.
    /// </summary>
    [Theory]
    [InlineData("a fill", false)]
    [InlineData("half a fill", true)]
    [InlineData("half a picture", true)]
    [InlineData("half a picture that runs on over the other half", false)]
    [InlineData("half a picture that covers a scene", false)]
    public void A_scrim_that_leaves_part_of_the_screen_undimmed_is_reported(string what, bool reported)
    {
        var half = new Vector2(Stage.Bounds.Width / 2, Stage.Bounds.Height);
        Node scrim = what switch
        {
            "half a fill" => new Box(Role.Scrim, Color.Black.WithAlpha(0.5f)).Size(half.X, half.Y).At(-half.X / 2, 0),
            "half a picture" => new Image("Kit/page").Playing(Role.Scrim).Size(half.X, half.Y).At(-half.X / 2, 0),
            "half a picture that covers a scene" => new Node().Bearing(Trait.SceneCover)
                .Holding(new Image("Kit/page").Playing(Role.Scrim).Size(half.X, half.Y).At(-half.X / 2, 0)),
            "half a picture that runs on over the other half" => new Image("Kit/page").Playing(Role.Scrim).Size(half.X, half.Y).At(-half.X / 2, 0)
                .Holding(new Image("Kit/page").Playing(Role.Scrim).Bearing(Trait.RunsOn).Size(half.X, half.Y).At(half.X, 0)),
            _ => Kit.Scrim(Color.Black.WithAlpha(0.5f)),
        };
        Show(new Sheet(scrim));
        game.Step();

        Assert.Equal(reported, LayoutCheck.Faults().Any(fault => fault.Contains("undimmed")));
    }

    /// <summary>
    /// A notice is weighed by what its sheet says of itself: a band by its solid part, so that a text under its fading end is
    /// none of its harm, unless whoever laid it weighs it whole, as a toast its band.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_notice_is_weighed_by_what_its_sheet_says_of_itself(bool whole, bool reported)
    {
        Show(new Sheet(new Label("读我").At(300, 0)));
        var band = Kit.Band(new Label("灵石+300"));
        if (whole)
            band.WeighedWhole();
        Show(new Sheet(band).Playing(Role.Notice));
        game.Step();
        band.Position = new Vector2(300 - (band.Size.X - band.FadingEnds.Right) / 2, 0);
        game.Step();

        Assert.Equal(reported, LayoutCheck.Faults().Any(fault => fault.Contains("notice") && fault.Contains("lies on a text")));
    }

    /// <summary>
    /// A notice is held to the harm that the game placed it by and to nothing besides: laid along the top edge of a cell's
    /// frame, which it spoils as any frame's edge, it is no fault; on a text or a control it is, while a toast's search finds
    /// a place that spoils less; on a control across the whole screen, where every place spoils as much, it is not.
    /// </summary>
    [Theory]
    [InlineData("along a cell's top edge", false)]
    [InlineData("on a text", true)]
    [InlineData("on a control", true)]
    [InlineData("on a control across the screen", false)]
    public void A_notice_is_held_to_the_harm_that_placed_it_and_to_nothing_besides(string where, bool reported)
    {
        var cell = Show(new Sheet(Kit.EmptyCell().At(0, 300))).Children[0];
        var text = Show(new Sheet(new Label("读我").At(0, -300))).Children[0];
        var control = Show(new Sheet(where == "on a control across the screen"
            ? new Button(new Image("Kit/plaque").Size(Stage.Width, Stage.Height))
            : new Button(new Image("Kit/plaque").Size(120, 60)).At(0, -600))).Children[0];
        var band = Kit.Band(new Label("灵石+300"));
        band.WeighedWhole();
        Show(new Sheet(band).Playing(Role.Notice));
        game.Step();
        band.Position = new Vector2(0, where switch
        {
            "on a text" => text.WorldBounds.Center.Y,
            "on a control" => control.WorldBounds.Center.Y,
            "on a control across the screen" => 0,
            _ => cell.WorldBounds.Top,
        });
        game.Step();

        Assert.Equal(reported, LayoutCheck.Faults().Any(fault => fault.Contains("The notice")));
    }

    /// <summary>
    /// A toast that the game opens over a control across the whole screen takes the least harm open to it, which is still a
    /// control, and so is no fault: the check asks the toast's own search, as the toast did.
    /// </summary>
    [Fact]
    public void A_toast_that_can_stand_nowhere_clear_is_no_fault_where_the_game_laid_it()
    {
        Show(new Sheet(new Button(new Image("Kit/plaque").Size(Stage.Width, Stage.Height))));
        game.Step();
        Ui.Toast("已保存");
        game.Wait(FloatWindowPanel.showTime / 2);
        var toast = game.Find<FloatWindowPanel>();
        Assert.Equal(Spoil.Control, Clearance.AllBut(toast).Of(toast.Standing).Worst);

        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("The notice"));
    }

    /// <summary>
    /// A scene set to rest on an item is held to the least that a rest there could leave under the head-up pieces: a label
    /// under a piece as tall as the screen, which no rest brings clear, is not reported, and one under a short piece, which a
    /// rest would bring clear, is.
    /// </summary>
    [Theory]
    [InlineData(1920, false)]
    [InlineData(100, true)]
    public void A_label_under_a_head_up_piece_is_reported_only_where_a_rest_would_leave_fewer(float pieceHeight, bool reported)
    {
        var gate = new Label("山门") { Name = "gate" }.Size(200, 60).At(0, 0);
        var stele = new Label("石碑") { Name = "stele" }.Size(160, 60).At(400, 0);
        var scene = new ScrollView(new Image("Kit/plaque").Size(1200, 4000).Holding(gate, stele)).Fill();
        var navigation = new ScrollViewNevigation(scene);
        Show(new Sheet(scene));
        game.Step();
        navigation.NevigateImmediately(gate);
        game.Step();
        var piece = new Button(new Image("Kit/plaque").Size(240, pieceHeight)).At(stele.WorldBounds.Center.X, stele.WorldBounds.Center.Y);
        Show(new Sheet(piece).Playing(Role.HeadUp));
        game.Step();

        Assert.NotNull(HeadUpCover.Over(scene).Covering(stele.WorldBounds));
        Assert.Equal(reported, UnderHeadUp().Any(fault => fault.Contains("石碑") && fault.Contains("as the view was set")));
    }

    static List<string> UnderButtons() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("under the main screen's buttons"))];

    static T Show<T>(T node) where T : Node
    {
        Stage.Root.Add(node);
        return node;
    }

    static List<string> ShowingThrough() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("shows through"))];

    static List<string> UnderHeadUp() =>
        [.. LayoutCheck.Faults().Where(fault => fault.Contains("head-up") || fault.Contains("as the view was set"))];

    static List<string> Covered() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("covered"))];

    sealed class Sheet : PanelBase
    {
        public Sheet(params Node[] content) => Add(content);
    }
}
