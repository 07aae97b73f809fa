using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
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
        highlight.Add(new Box(Color.Black.WithAlpha(0.5f)).Fill());
        Assert.Empty(Covered());
    }

    static T Show<T>(T node) where T : Node
    {
        Stage.Root.Add(node);
        return node;
    }

    static List<string> Covered() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("covered"))];

    sealed class Sheet : PanelBase
    {
        public Sheet(params Node[] content) => Add(content);
    }
}
