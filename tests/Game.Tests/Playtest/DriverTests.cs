/*
 * Checks that the test driver presses controls as a player would: it finds them by name, path or
 * caption, refuses those out of reach and waits until a press counts. DriverTests puts one button
 * on the stage and counts its clicks. BeatTests runs a driver with a beat of one second and
 * measures the stage time between taps, and SeededAccountTests compares the accounts that seeds
 * sign in with.
 */
using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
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

    /// <summary>
    /// A driver, whose presses are judged as the window's, takes a second tap on one spot, too soon after the first, as the
    /// second click of a double click; one told not to judge them takes every tap.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 0.3f, 2)]
    public void A_driver_meets_the_double_click_as_the_window_does(bool doubleClicks, float apart, int taken)
    {
        using var driver = new Driver(new DriverOptions { DoubleClicks = doubleClicks });
        var ok = Stage.Root.Add(new Button(new Label("确定")) { Size = new Vector2(200, 100) });
        int pressed = 0;
        ok.Clicked += () => pressed++;
        driver.Step();

        // The default point is (0, 0), where a button without a position lies, so both taps fall
        // on the same spot and only the wait between them differs.
        driver.TapAt(default);
        driver.Wait(apart);
        driver.TapAt(default);

        Assert.Equal(taken, pressed);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("hidden")]
    [InlineData("off screen")]
    public void What_a_player_cannot_tap_the_driver_cannot(string state)
    {
        // The node is added in each case, after the button's panel, but stops the pointer only in
        // the covered one.
        Stage.Root.Add(new Node { Size = Stage.Bounds.Size, BlocksPointer = state == "covered" });
        button.Active = state != "hidden";
        button.Position = new Vector2(state == "off screen" ? 700 : 0, 0);

        Assert.Throws<PlaytestException>(() => game.Tap("btn_ok"));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_control_on_show_is_waited_for_until_a_press_would_count_for_it()
    {
        var scrim = Stage.Root.Add(new DismissArea());
        game.Step();
        double drawn = Stage.Time;
        Assert.False(TapPolicy.TakesPressNow(scrim));

        Assert.True(game.AwaitPressTaken(scrim));
        Assert.True(TapPolicy.TakesPressNow(scrim));
        // The scrim was added before the step that preceded this reading, so its opening time may
        // already have run for a frame; hence the wider allowance below than above.
        Assert.InRange(Stage.Time - drawn, TapPolicy.OpeningTime - 2 * Driver.FrameSeconds, TapPolicy.OpeningTime + Driver.FrameSeconds);
        Assert.True(game.AwaitPressTaken(button));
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
    readonly List<string> clicked = [];

    Button Add(string name, Vector2 at)
    {
        var button = new Button(new Label(name)) { Name = name, Size = new Vector2(200, 100), Position = at };
        button.Clicked += () => clicked.Add(name);
        Stage.Root.Add(button);
        return button;
    }

    [Fact]
    public void Under_a_beat_a_tap_waits_a_beat_after_what_came_by_itself_unless_it_goes_on_pressing_one_control()
    {
        game.Step();
        Add("btn_first", new Vector2(0, 200));
        double came = Stage.Time;
        game.Tap("btn_first");
        double first = Stage.Time;
        game.Tap("btn_first");
        double again = Stage.Time;
        Add("btn_second", new Vector2(0, -200));
        // This button came after the last tap, so the driver waits a full beat again before
        // pressing it. The repeated tap on btn_first had nothing new to wait for and took only the
        // double click time.
        game.Tap("btn_second");

        Assert.Equal(["btn_first", "btn_first", "btn_second"], clicked);
        Assert.InRange(first - came, 1, 1 + 4 * Driver.FrameSeconds);
        // Again on the spot, it waits out the double click that the window would make of two taps so close, and no more.
        Assert.InRange(again - first, TapPolicy.DoubleClickTime, TapPolicy.DoubleClickTime + 3 * Driver.FrameSeconds);
        Assert.InRange(Stage.Time - again, 1, 1 + 4 * Driver.FrameSeconds);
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
            // Game.Instance is shared, so the id is read while this driver is still running; it is
            // disposed at the end of each round, before the next one signs in.
            ids.Add(Game.Instance.quorinGuid);
        }

        Assert.Equal(ids[0], ids[1]);
        Assert.NotEqual(ids[0], ids[2]);
    }
}
