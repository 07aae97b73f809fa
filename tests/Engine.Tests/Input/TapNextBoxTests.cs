namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// A box whose button closes it and opens another box, a sheet of its own over the stage, with a button where the first's
/// was: a question whose 确定 asks another, or a notice whose ✕ brings the next notice. Or the second box lay under the
/// first from the start. Every event is stamped on a host's clock as the window stamps them.
/// </summary>
public class TapNextBoxTests : HostClockTapTest
{
    /// <summary>
    /// The finger drums on the first box's button, each press let go so long after it, its second press no double click and
    /// sooner than a reaction time after the release that closed the first box. The second box, whose button the player has
    /// never seen, takes no tap of the drum, whatever its button is called: a box is no row of a list that closes up, however
    /// alike the two buttons' names. One that lay under the first, uncovered by it, takes none either. After a pause it takes
    /// the tap.
    /// </summary>
    [Theory]
    [InlineData("ok", "ok", false, 0.3125, 0.015625)]
    [InlineData("ok", "ok", false, 0.375, 0.125)]
    [InlineData("close", "close", false, 0.3125, 0.015625)]
    [InlineData("close", "close", false, 0.4375, 0.171875)]
    [InlineData("ok", "cancel", false, 0.3125, 0.015625)]
    [InlineData("ok", "cancel", false, 0.375, 0.125)]
    [InlineData("ok", "ok", true, 0.3125, 0.015625)]
    [InlineData("ok", "ok", true, 0.375, 0.125)]
    public void A_drum_on_a_boxs_button_takes_nothing_of_the_box_that_comes_in_its_place(string first, string second,
        bool underFromTheStart, double step, double holdFor)
    {
        var next = NewBox(second);
        var box = NewBox(first);
        if (underFromTheStart)
            Show(next);
        box.Find<Button>(first)!.Clicked += () =>
        {
            box.Destroy();
            if (!underFromTheStart)
                Show(next);
        };
        Show(box);
        Tick(1);

        Drum(default, step, 3, holdFor);
        Assert.Equal(first, string.Join(' ', events));

        Tick(1);
        TapAt(default);
        Assert.Equal($"{first} {second}", string.Join(' ', events));
    }

    /// <summary>
    /// A box that stays, whose "ok" goes and brings another "ok" where it was, within the box: in a sheet of its own that
    /// stops the pointer, a question asked over the first, or in a plain row, as the next row of a list that closes up. The
    /// drum's second press, sooner than a reaction time after the going, takes the row's "ok" as the next, and not the
    /// sheet's, which takes a tap after a pause.
    /// </summary>
    [Theory]
    [InlineData(true, "ok", "ok ok")]
    [InlineData(false, "ok ok", "ok ok ok")]
    public void A_sheet_opened_within_the_box_that_stays_is_a_new_holder(bool sheetBlocks, string drummed, string afterAPause)
    {
        var first = NewButton("ok").Size(200, 100);
        var box = Show(new Node().Fill().Blocking().Holding(first));
        first.Clicked += () =>
        {
            first.Destroy();
            var inner = new Node().Fill().Holding(NewButton("ok").Size(200, 100));
            inner.BlocksPointer = sheetBlocks;
            box.Add(inner);
        };
        Tick(1);

        Drum(default, 0.3125, 2, holdFor: 0.015625);
        Assert.Equal(drummed, string.Join(' ', events));

        Tick(1);
        TapAt(default);
        Assert.Equal(afterAPause, string.Join(' ', events));
    }

    /// <summary>A sheet over the whole stage that stops the pointer, with a button of that name at its centre.</summary>
    Node NewBox(string button) => new Node().Fill().Blocking().Holding(NewButton(button).Size(200, 100));
}
