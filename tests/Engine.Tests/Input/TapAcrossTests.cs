namespace Cloudpeak.Engine.Tests.Input;

/// <summary>Presses that last while the stage changes under them, or while the finger wanders: each ends as the player meant.</summary>
public class TapAcrossTests : TapTest
{
    /// <summary>
    /// The finger goes down on a button; while it is down a notice comes by itself over the whole stage, or the finger wanders
    /// off and back. The press counts for the button it began on, and only if it is let go over that button; one that a notice
    /// covered meanwhile has ended, whatever comes after.
    /// </summary>
    [Theory]
    [InlineData("a notice that comes and stays", "")]
    [InlineData("a notice that comes and goes", "")]
    [InlineData("a drag out and back", "button")]
    [InlineData("a drag out, let go outside", "")]
    [InlineData("a second press elsewhere", "")]
    public void APressHeldAcrossAChangeCountsOnlyForWhatItBeganOn(string how, string taken)
    {
        Show(NewButton("button"));
        var sheet = ShowHiddenPopup();
        Run(1);
        Press(default);
        Run(0.1f);
        switch (how)
        {
            case "a notice that comes and stays":
                sheet.Active = true;
                Run(1);
                break;
            case "a notice that comes and goes":
                sheet.Active = true;
                Run(0.5f);
                sheet.Active = false;
                Run(0.5f);
                break;
            case "a drag out and back":
                Pointer.Move(new Vector2(300, 0));
                Run(0.1f);
                Pointer.Move(new Vector2(2, 2));
                Run(0.1f);
                break;
            case "a drag out, let go outside":
                Pointer.Move(new Vector2(300, 0));
                Run(0.1f);
                Pointer.Release(new Vector2(300, 0));
                break;
            case "a second press elsewhere":
                Pointer.Press(new Vector2(300, 0));
                Run(0.1f);
                Pointer.Release(new Vector2(300, 0));
                break;
        }
        Pointer.Release(default);

        Assert.Equal(taken, string.Join(' ', events));
    }
}
