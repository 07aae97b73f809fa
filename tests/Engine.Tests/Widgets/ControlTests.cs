/*
 * Drives toggles, a slider and text fields with simulated taps, drags, keys and pastes, then
 * checks the values and events that come out. Changes are gathered in lists or counters by
 * handlers, so order and number are tested as well as the final state. The text field tests go
 * through the shared keyboard, which hands its input to the focused field, so focus has to come
 * before typing or pasting.
 */
namespace Cloudpeak.Engine.Tests.Widgets;

public class ControlTests : StageTest
{
    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        List<string> changes = [];
        Toggle[] toggles = [new() { Name = "a", IsOn = true }, new() { Name = "b", OnMark = new Node() }];
        var group = new ToggleGroup(toggles);
        // Handlers are attached after the group is built, so the list holds just what the clicks
        // cause. The first click turns a off before b comes on; the second, on a toggle that is
        // already on, changes nothing.
        foreach (var toggle in toggles)
            toggle.Changed += on => changes.Add($"{toggle.Name} {on}");

        toggles[1].Click();
        toggles[1].Click();

        Assert.Equal(["a False", "b True"], changes);
        Assert.True(group.Selected?.OnMark?.Active);
    }

    [Fact]
    public void ASliderFollowsTheFingerInWholeStepsAndObeysItsLimits()
    {
        List<float> values = [];
        var handle = Block(40, 40);
        var slider = Show(new Slider(new Node(), new Box(Role.None, Color.Red), handle) { WholeNumbers = true, Min = 1, Max = 11 });
        // The 40-wide handle leaves 400 of travel for ten steps, so a step is 40 wide and the
        // handle's centre runs from -200 to 200.
        slider.Width = 440;
        slider.Changed += values.Add;

        // (45 + 200) / 40 is 6.125 steps, rounded to 6: value 1 + 6 = 7, with the handle snapping
        // back to 40.
        Tap(new(45, 0));
        Assert.Equal(40, handle.WorldPosition.X, 0.01f);
        Drag(new(45, 0), new(5000, 0));
        slider.Max = 4;
        // A maximum below the minimum of 1 leaves the value at 1. NaN is then ignored and reports
        // nothing.
        slider.Max = 0;
        slider.Value = float.NaN;

        Assert.Equal([7, 11, 4, 1], values);
    }

    [Fact]
    public void AFieldFiltersAndLimitsWhatIsTypedOrPasted()
    {
        var field = Show(new TextField { MaxLength = 4, Filter = character => !char.IsAsciiDigit(character) });
        // The field has no focus yet, so this character must be lost.
        Keyboard.Type("早");
        Tap(default);

        Keyboard.Type("云1峰");
        // The line break and the digit are dropped before the length is counted, so 开 and 宗 fill
        // places three and four and 录 is cut off.
        Host.Device.Clipboard = "\n开2宗录";
        Keyboard.Paste();

        Assert.Equal("云峰开宗", field.Text);
    }

    [Fact]
    public void AFieldTakesOnlyCharactersThatShow()
    {
        var field = Show(new TextField());
        field.Focus();

        // Unassigned, private to a font that nobody has, zero-width space, joiner, right-to-left override, emoji form.
        Host.Device.Clipboard = "云\u0378\U0010FFFD\u200B\u200D\u202E峰\uFE0F";
        Keyboard.Paste();
        // A no-break space and a combining accent stay, although neither is an ordinary visible
        // character by itself.
        Keyboard.Type("\u00A0开\u0301");

        Assert.Equal("云峰\u00A0开\u0301", field.Text);
    }

    [Fact]
    public void EditingNeverSplitsACharacterAndWaitsForTheInputMethod()
    {
        // The middle character takes two UTF-16 units. Focus puts the caret at the end, so Left
        // passes b and one Backspace must remove both units.
        var field = Show(new TextField { Text = "a𠀀b" });
        field.Focus();

        Keyboard.Press(Key.Left);
        Keyboard.Press(Key.Backspace);
        Keyboard.Compose("yun");
        // While a composition is open, Backspace belongs to the input method. The label shows the
        // unfinished yun at the caret, but Text stays ab.
        Keyboard.Press(Key.Backspace);
        Assert.Equal("ab", field.Text);
        Assert.Contains(field.FindAll<Label>(), label => label.Text == "ayunb");

        Keyboard.Type("云");
        Keyboard.Press(Key.Delete);
        Assert.Equal("a云", field.Text);
        // A key that the field has used must not also count as pressed for the rest of the game.
        Assert.False(Keyboard.WasPressed(Key.Delete));
    }

    [Fact]
    public void EnterATapElsewhereAndClosingAllEndTheEdit()
    {
        var field = Show(new TextField());
        int ended = 0, submitted = 0;
        field.EditEnded += _ => ended++;
        field.Submitted += _ => submitted++;

        // Each way must drop the focus and end the edit once, and Enter alone submits. Switching
        // the field off comes last because nothing here switches it on again.
        Action[] ways = [() => Keyboard.Press(Key.Enter), () => Tap(new(0, 500)), () => field.Active = false];
        foreach (var end in ways)
        {
            field.Focus();
            end();
            Assert.Null(Keyboard.Focused);
        }

        Assert.Equal((3, 1), (ended, submitted));
    }
}
