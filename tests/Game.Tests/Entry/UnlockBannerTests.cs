using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Entry;

/// <summary>Where the banner of a newly opened function stands, and when it waits.</summary>
public sealed class UnlockBannerTests : GameTest
{
    public enum Screen { Bare, NamesAtEveryHeight, NamesUnderTheUsualHeight }

    /// <summary>
    /// Over a bare screen the banner comes at once at its usual height; over a name where it usually stands it comes at the
    /// nearest clear height; where every height hides a name it waits, unseen, and comes once they go; and once it has shown
    /// it makes way for the next name that waits.
    /// </summary>
    [Theory]
    [InlineData(Screen.Bare, false)]
    [InlineData(Screen.NamesUnderTheUsualHeight, false)]
    [InlineData(Screen.NamesAtEveryHeight, true)]
    public void TheBannerComesWhereItHidesNoNameOrWaits(Screen screen, bool waits)
    {
        game.EnterNewGame();
        // An opaque screen over the mountain, with names at the heights of the case.
        Stage.Root.Add(Scrim(new Color(0.1f, 0.1f, 0.1f, 1)));
        var names = Stage.Root.Add(new Node().Fill());
        float[] heights = screen switch
        {
            Screen.NamesAtEveryHeight => [.. Enumerable.Range(-24, 49).Select(step => step * 40f)],
            Screen.NamesUnderTheUsualHeight => [240],
            _ => [],
        };
        foreach (float y in heights)
            names.Add(Label("山门", TextStyle.Name).At(0, y));
        game.Step();

        PanelManager.Instance.AddUnlockFunction("秘境");
        PanelManager.Instance.AddUnlockFunction("界域裂隙");
        PanelManager.Instance.ShowUnlockFunction();
        game.Wait(0.3f);
        var panel = game.Find<Cloudpeak.Entry.UnlockFunctionPanel>();
        var banner = panel.Find("banner")!;
        Assert.Equal((waits, !waits), (panel.Waiting, banner.ActiveInHierarchy));
        if (waits)
        {
            game.Wait(3);
            Assert.True(panel.Waiting);
            names.Active = false;
            game.Wait(0.3f);
        }

        Assert.False(panel.Waiting);
        var body = panel.Find("banner/body")!.WorldBounds;
        Assert.DoesNotContain(names.Children.Where(name => name.ActiveInHierarchy), name => name.WorldBounds.Overlaps(body));
        game.Wait(1);
        Assert.Equal("界域裂隙", game.Find<Cloudpeak.Entry.UnlockFunctionPanel>().Find<Label>("banner/body/txt_functionName")?.Text);
    }
}
