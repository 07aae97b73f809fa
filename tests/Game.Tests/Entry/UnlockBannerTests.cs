using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Entry;

/// <summary>Where the banner of a newly opened function stands.</summary>
public sealed class UnlockBannerTests : GameTest
{
    public enum Screen { NamesUnderTheUsualHeight, NamesAtEveryHeight }

    /// <summary>
    /// The banner shows at once, whatever lies under it: over a name where it usually stands, at the nearest height where it
    /// hides none; where every height hides a name, at its usual height, passing over; and after its second it makes way for
    /// the next name that waits.
    /// </summary>
    [Theory]
    [InlineData(Screen.NamesUnderTheUsualHeight, false)]
    [InlineData(Screen.NamesAtEveryHeight, true)]
    public void TheBannerShowsAtOnceWhereItHidesNoNameOrElseAtItsUsualHeight(Screen screen, bool atUsual)
    {
        game.EnterSampleGame();
        // A screen over the mountain, with names at the heights of the case.
        Stage.Root.Add(Scrim(new Color(0.1f, 0.1f, 0.1f, 1)));
        var names = Stage.Root.Add(new Node().Fill());
        float[] heights = screen == Screen.NamesAtEveryHeight ? [.. Enumerable.Range(-24, 49).Select(step => step * 40f)] : [240];
        foreach (float y in heights)
            names.Add(Label("山门", TextStyle.Name).At(0, y));
        game.Step();

        PanelManager.Instance.AddUnlockFunction("秘境");
        PanelManager.Instance.AddUnlockFunction("界域裂隙");
        PanelManager.Instance.ShowUnlockFunction();
        game.Step();

        var banner = game.Find<Cloudpeak.Entry.UnlockFunctionPanel>().Find("banner")!;
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal(atUsual, banner.Offset.Y == 240);
        var body = banner.Find("body")!.WorldBounds;
        Assert.Equal(screen == Screen.NamesAtEveryHeight, !ReadableText.IsClear(body, [.. names.Children.Select(name => name.WorldBounds)]));
        game.Wait(1);
        Assert.Equal("界域裂隙", game.Find<Cloudpeak.Entry.UnlockFunctionPanel>().Find<Label>("banner/body/txt_functionName")?.Text);
    }
}
