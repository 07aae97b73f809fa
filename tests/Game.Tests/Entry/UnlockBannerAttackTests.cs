using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Entry;

/// <summary>The banner of a newly opened function over a screen that leaves it no good height, with toasts flooding in.</summary>
public sealed class UnlockBannerAttackTests : GameTest
{
    /// <summary>
    /// With a button at every height and a flood of toasts coming in with it, the banner shows, settles at a height rather
    /// than hopping with the toasts that keep off it, and makes way for the next name in its second.
    /// </summary>
    [Fact]
    public void A_banner_over_buttons_at_every_height_with_a_flood_of_toasts_settles()
    {
        game.EnterSampleGame();
        Stage.Root.Add(Scrim(new Color(0.1f, 0.1f, 0.1f, 1)));
        var buttons = Stage.Root.Add(new Node().Fill());
        foreach (int step in Enumerable.Range(-12, 25))
            buttons.Add(Button(out _, Icon("Icon/stamina", 80)).At(0, step * 80f));
        game.Step();

        PanelManager.Instance.AddUnlockFunction("秘境");
        PanelManager.Instance.AddUnlockFunction("界域裂隙");
        PanelManager.Instance.ShowUnlockFunction();
        for (int i = 0; i < 12; i++)
            Ui.Toast($"第{i}件事");
        game.Step();

        var banner = game.Find<Cloudpeak.Entry.UnlockFunctionPanel>().Find("banner")!;
        Assert.True(banner.ActiveInHierarchy);
        List<float> heights = [];
        for (int frame = 0; frame < 8; frame++)
        {
            game.Wait(0.1f);
            heights.Add(banner.Offset.Y);
        }
        Assert.True(heights.Zip(heights.Skip(1)).Count(pair => pair.First != pair.Second) <= 1, string.Join(" ", heights));
        game.Wait(0.3f);
        Assert.Equal("界域裂隙", game.Find<Cloudpeak.Entry.UnlockFunctionPanel>().Find<Label>("banner/body/txt_functionName")?.Text);
    }
}
