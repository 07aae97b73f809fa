using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

public sealed class LayoutCheckTests : GameTest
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
        reading.Add(new Image("Kit/ring").Size(300, 120).At(0, 0));
        Assert.Empty(Covered());

        toast.Active = true;
        highlight.Add(Kit.Scrim(Color.Black.WithAlpha(0.5f)));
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

    static T Show<T>(T node) where T : Node
    {
        Stage.Root.Add(node);
        return node;
    }

    static List<string> ShowingThrough() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("shows through"))];

    static List<string> Covered() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("covered"))];

    sealed class Sheet : PanelBase
    {
        public Sheet(params Node[] content) => Add(content);
    }
}
