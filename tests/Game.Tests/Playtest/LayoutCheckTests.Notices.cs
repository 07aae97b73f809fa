using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Entry;
using Cloudpeak.Framework;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

/// <summary>The column of notices, which the game places as one and its check holds to the harm that placed it.</summary>
public sealed partial class LayoutCheckTests
{
    /// <summary>
    /// What the column costs where it stands is one reckoning, which the column moves by and the check reports by, of its box
    /// whole: over nothing it stays and is no fault; along a frame's edge it moves, but is no fault; over a control it moves
    /// and, until it has, is one; and so over a text beside its narrower notice, which lies on no notice's sheet but within
    /// the column. Over a control across the whole screen, where every place spoils as much, it stays, and is no fault.
    /// </summary>
    [Theory]
    [InlineData("nothing", Spoil.Nothing, false)]
    [InlineData("a frame's edge", Spoil.Frame, true)]
    [InlineData("a control", Spoil.Control, true)]
    [InlineData("a text beside the narrower notice", Spoil.Text, true)]
    [InlineData("a control across the screen", Spoil.Control, false)]
    public void The_column_of_notices_is_weighed_whole_by_the_game_and_its_check_alike(string under, Spoil spoiled, bool moves)
    {
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "蛛巢在山下出现了，修士可前往探索一番");
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "云海");
        game.Step();
        var panel = game.Find<TongZhiPanel>();
        var (place, screen) = (panel.Place, Stage.Bounds);
        var column = Placement.Notices.BoxOf(place, panel.Sizes, screen);
        var narrower = game.FindAll<SingleTongZhiView>().Select(notice => notice.WorldBounds).MinBy(box => box.Width);
        Node? thing = under switch
        {
            "a frame's edge" => Kit.EmptyCell(),
            "a control" => new Button(new Image("Kit/plaque").Size(120, 60)),
            "a control across the screen" => new Button(new Image("Kit/plaque").Size(Stage.Width, Stage.Height)),
            "a text beside the narrower notice" => new Label("读我").Size(80, 30),
            _ => null,
        };
        if (thing is not null)
        {
            Show(new Sheet(thing));
            thing.WorldPosition = under switch
            {
                // The cell's top edge runs along the column, a third of the way up.
                "a frame's edge" => new(column.Center.X, column.Bottom + column.Height / 3 - Metrics.CellSize / 2),
                "a text beside the narrower notice" => new((narrower.Right + column.Right) / 2, narrower.Center.Y),
                "a control across the screen" => Vector2.Zero,
                _ => column.Center,
            };
        }
        game.Step();

        var clearance = Clearance.AllBut(panel);
        Assert.Equal(spoiled, Placement.Notices.CostOf(place, panel.Sizes, screen, clearance).Harm.Worst);
        Assert.Equal(place, panel.Place);
        // Each notice alone lies clear of the text: only the column whole lies on it.
        if (under == "a text beside the narrower notice")
        {
            foreach (var notice in game.FindAll<SingleTongZhiView>())
                Assert.Equal(Spoil.Nothing, clearance.Of(notice.WorldBounds).Worst);
        }
        Assert.Equal(moves && spoiled > Placement.Notices.Fits, LayoutCheck.Faults().Any(fault => fault.Contains("The notice")));

        game.Wait(0.25f);
        Assert.Equal(moves, panel.Place != place);
        var now = Placement.Notices.CostOf(panel.Place, panel.Sizes, screen, Clearance.AllBut(panel));
        Assert.Equal(moves ? Spoil.Nothing : spoiled, now.Harm.Worst);
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("The notice"));
    }
}
