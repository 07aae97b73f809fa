using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Playtest;

public sealed class DriverTests : GameTest
{
    readonly Button button = new(new Label("确定")) { Name = "btn_ok", Size = new Vector2(200, 100) };
    int clicks;

    public DriverTests()
    {
        Stage.Root.Add(new Node("Panel")).Add(button);
        button.Clicked += () => clicks++;
    }

    [Fact]
    public void A_script_taps_by_name_path_or_caption_and_names_the_line_that_fails()
    {
        var script = new Script(game, TextWriter.Null);

        var error = Assert.Throws<PlaytestException>(() =>
            script.Run(new StringReader("tap btn_ok\n# note\ntap Panel/btn_ok\ntap 确定\ntap Other/btn_ok")));

        Assert.Equal(3, clicks);
        Assert.StartsWith("Line 5", error.Message);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("hidden")]
    [InlineData("off screen")]
    public void What_a_player_cannot_tap_the_driver_cannot(string state)
    {
        Stage.Root.Add(new Node { Size = Stage.Bounds.Size, BlocksPointer = state == "covered" });
        button.Active = state != "hidden";
        button.Position = new Vector2(state == "off screen" ? 700 : 0, 0);

        Assert.Throws<PlaytestException>(() => game.Tap("btn_ok"));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void An_exception_in_a_handler_fails_the_run()
    {
        button.Clicked += () => throw new InvalidOperationException("broken handler");

        Assert.Contains("broken handler", Assert.Throws<PlaytestException>(() => game.Tap(button)).Message);
    }
}
