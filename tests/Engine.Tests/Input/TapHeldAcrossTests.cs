namespace Cloudpeak.Engine.Tests.Input;

/// <summary>A press held while a notice comes by itself over the spot, let go there: the notice takes nothing of it.</summary>
public class TapHeldAcrossTests : HostClockTapTest
{
    [Theory]
    [InlineData(0.05, 0.05)]
    [InlineData(0.2, 0.2)]
    [InlineData(0.1, 0.5)]
    [InlineData(0.35, 1)]
    public void A_notice_that_comes_under_a_held_press_is_not_tapped_by_its_release(double comesAfter, double heldAfter)
    {
        Show(NewButton("under"));
        var sheet = ShowHiddenPopup();
        Tick(1);

        Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
        Tick(comesAfter);
        sheet.Active = true;
        Tick(heldAfter);
        Pointer.Release(default, now);
        Tick(0.5);

        Assert.DoesNotContain("popup", events);
        TapAt(default);
        Assert.Contains("popup", events);
    }
}
