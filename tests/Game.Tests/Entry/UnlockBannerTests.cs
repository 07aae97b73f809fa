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
    public enum Screen { NamesUnderTheUsualHeight, NamesAtEveryHeight, AButtonAmongNamesAtEveryHeight }

    /// <summary>
    /// The banner shows at once, whatever lies under it: over a name where it usually stands, at the nearest height where it
    /// hides none; where every height hides a name, at the one that hides least, and of those alike at one off the button
    /// that stands at its usual height, as a toast would; and after its second it makes way for the next name that waits.
    /// </summary>
    [Theory]
    [InlineData(Screen.NamesUnderTheUsualHeight, false)]
    [InlineData(Screen.NamesAtEveryHeight, null)]
    [InlineData(Screen.AButtonAmongNamesAtEveryHeight, false)]
    public void TheBannerShowsAtOnceWhereItHidesLeast(Screen screen, bool? atUsual)
    {
        game.EnterSampleGame();
        // A screen over the mountain, with names at the heights of the case.
        Stage.Root.Add(Scrim(new Color(0.1f, 0.1f, 0.1f, 1)));
        var names = Stage.Root.Add(new Node().Fill());
        float[] heights = screen == Screen.NamesUnderTheUsualHeight ? [240] : [.. Enumerable.Range(-24, 49).Select(step => step * 40f)];
        foreach (float y in heights)
            names.Add(Label("山门", TextStyle.Name).At(0, y));
        var sign = Stage.Root.Add(Button(out _, Icon("Icon/stamina", 80)).At(200, 240));
        sign.Active = screen == Screen.AButtonAmongNamesAtEveryHeight;
        game.Step();

        PanelManager.Instance.AddUnlockFunction("秘境");
        PanelManager.Instance.AddUnlockFunction("界域裂隙");
        PanelManager.Instance.ShowUnlockFunction();
        game.Step();

        var banner = game.Find<Cloudpeak.Entry.UnlockFunctionPanel>().Find("banner")!;
        Assert.True(banner.ActiveInHierarchy);
        if (atUsual is { } usual)
            Assert.Equal(usual, banner.Offset.Y == 240);
        var body = banner.Find("body")!.WorldBounds;
        Assert.Equal(screen != Screen.NamesUnderTheUsualHeight, !ReadableText.IsClear(body, [.. names.Children.Select(name => name.WorldBounds)]));
        Assert.False(sign.Active && !ReadableText.IsClear(body, [sign.WorldBounds]));
        game.Wait(1);
        Assert.Equal("界域裂隙", game.Find<Cloudpeak.Entry.UnlockFunctionPanel>().Find<Label>("banner/body/txt_functionName")?.Text);
    }
}
