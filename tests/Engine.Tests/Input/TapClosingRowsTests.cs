namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// A finger that taps on the top row of a list whose rows close up as each that is tapped leaves it, moved up or made
/// afresh, on a host clock that goes back, jumps ahead or stamps a press before the one handed on ahead of it.
/// </summary>
public class TapClosingRowsTests : TapTest
{
    const float RowHeight = 120;

    double now = 100;

    public TapClosingRowsTests()
    {
        TapPolicy.UseClock(() => now);
        TapPolicy.JudgeDoubleClicks();
    }

    /// <summary>
    /// A drumming finger takes the row that it first tapped, and none that closes up under it, however the clock reads; an
    /// hour's jump of the clock is a pause, after which the next row takes its tap; a finger at a reading pace reads each row
    /// that is made afresh in the place of the one it took.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2, "steady", "row0")]
    [InlineData(false, 0.36, "steady", "row0")]
    [InlineData(false, 0.2, "set back", "row0")]
    [InlineData(false, 0.36, "set back", "row0")]
    [InlineData(false, 0.2, "a press stamped early", "row0")]
    [InlineData(false, 0.36, "jumping ahead", "row0 row1")]
    [InlineData(true, 0.36, "steady", "row0")]
    [InlineData(true, 0.2, "set back", "row0")]
    [InlineData(true, 0.2, "a press stamped early", "row0")]
    [InlineData(true, 0.36, "jumping ahead", "row0 row1")]
    [InlineData(true, 0.6, "steady", "row0 row1 row2 row3 row4")]
    public void ADrummingFingerTakesNoRowThatClosesUpUnderIt(bool madeAfresh, double step, string clock, string taken)
    {
        if (madeAfresh)
            ShowRowsMadeAfresh();
        else
            ShowRowsMovingUp();
        Tick(1);

        for (int tap = 0; tap < 5; tap++)
        {
            // The third press is stamped before the second, as a host that hands on its events out of their order does.
            double at = clock == "a press stamped early" && tap == 2 ? now - step - 0.3 : now;
            Pointer.Press(default, at: at);
            Pointer.Release(default, at + 0.05);
            Tick((float)step);
            if (tap == 1)
                now += clock switch { "set back" => -30, "jumping ahead" => 3600, _ => 0 };
        }
        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>Rows that each leave the list as they are tapped, and those below move up in their place.</summary>
    void ShowRowsMovingUp()
    {
        var rows = new List<Button>();
        for (int i = 0; i < 6; i++)
        {
            var row = Show(NewButton($"row{i}").Size(300, 100).At(0, -RowHeight * i));
            row.Clicked += () =>
            {
                int index = rows.IndexOf(row);
                rows.RemoveAt(index);
                row.Destroy();
                foreach (var below in rows.Skip(index))
                    below.Position += new Vector2(0, RowHeight);
            };
            rows.Add(row);
        }
    }

    /// <summary>Rows that each leave the list as they are tapped, and the list is made again of those left.</summary>
    void ShowRowsMadeAfresh()
    {
        var names = Enumerable.Range(0, 6).Select(i => $"row{i}").ToList();
        var list = Show(new Node().Fill());
        Fill();

        void Fill()
        {
            foreach (var row in list.Children.ToList())
                row.Destroy();
            foreach (var (i, name) in names.Index())
            {
                list.Add(NewButton(name).Size(300, 100).At(0, -RowHeight * i)).Clicked += () =>
                {
                    names.Remove(name);
                    Fill();
                };
            }
        }
    }

    void Tick(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds / Frame); i++)
        {
            now += Frame;
            Stage.Tick(Frame);
            TapPolicy.FrameShown(now);
        }
    }
}
