using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Driving;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Playtest;

public sealed class TouchTests : GameTest
{
    /// <summary>
    /// What takes taps, whatever its make, is reached only where the press goes to it: not an area tapped as one that a button
    /// within it covers whole, nor a button under another; a caption is reached through the button that holds it.
    /// </summary>
    [Theory]
    [InlineData("a button", true)]
    [InlineData("a caption on a button", true)]
    [InlineData("an area tapped as one", true)]
    [InlineData("an area tapped as one that a button within it covers", false)]
    [InlineData("a button under another", false)]
    public void A_press_reaches_what_takes_taps_only_where_it_goes_to_it(string what, bool reached)
    {
        Node target = what switch
        {
            "a caption on a button" => Label("确定").With(caption => Stage.Root.Add(new Button(caption).Size(200, 100))),
            "an area tapped as one" => Stage.Root.Add(new PointerArea().Playing(Role.TapArea).Size(200, 100)),
            "an area tapped as one that a button within it covers" =>
                Stage.Root.Add(new PointerArea().Playing(Role.TapArea).Size(200, 100).Holding(new Button(Image("Kit/plaque").Size(200, 100)))),
            "a button under another" => Stage.Root.Add(new Button(Image("Kit/plaque").Size(200, 100)))
                .With(_ => Stage.Root.Add(new Button(Image("Kit/plaque").Size(200, 100)))),
            _ => Stage.Root.Add(new Button(Image("Kit/plaque").Size(200, 100))),
        };
        game.Step();

        Assert.Equal(reached, Touch.PointOn(target) is not null);
    }
}
