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

/// <summary>The settings under which the gallery's pictures show the same at every run.</summary>
public sealed class BeatTests() : GameTest(new DriverOptions { Beat = 1 })
{
    [Fact]
    public void Under_a_beat_a_tap_on_what_came_by_itself_comes_a_beat_after_it_whatever_the_tap_rules_let_through()
    {
        int clicks = 0;
        var button = new Button(new Label("确定")) { Name = "btn_ok", Size = new Vector2(200, 100) };
        button.Clicked += () => clicks++;
        game.Step();
        Stage.Root.Add(button);
        double came = Stage.Time;

        game.Tap("btn_ok");

        Assert.Equal(1, clicks);
        Assert.InRange(Stage.Time - came, 1, 1 + 3 * Driver.FrameSeconds);
        Assert.Empty(game.TakeLateTaps());
    }
}

public sealed class SeededAccountTests
{
    [Fact]
    public void Drivers_on_one_seed_sign_in_with_one_account()
    {
        var ids = new List<string>();
        foreach (int seed in new[] { 1, 1, 2 })
        {
            using var signedIn = new Driver(new DriverOptions { Seed = seed, SeededAccount = true });
            signedIn.Login();
            ids.Add(Game.Instance.quorinGuid);
        }

        Assert.Equal(ids[0], ids[1]);
        Assert.NotEqual(ids[0], ids[2]);
    }
}
