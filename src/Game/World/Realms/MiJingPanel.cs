namespace Cloudpeak.World;

/// <summary>The scene of the secret realms' (mijing) portals.</summary>
public sealed class MiJingPanel : PanelBase
{
    const float PortalScale = 1.3f;

    readonly SingleMiJingView[] singleMiJingViewList = [.. DataTable._miJingList.Select(row => new SingleMiJingView(row.Id))];

    public MiJingPanel()
    {
        // It is a scene even when it opens among the pop-ups, so the main screen stays over it.
        layerWeight = -1;
        Add(
            Backdrop("Scenery/realm_2").Blocking(),
            Label("秘境", TextStyle.Banner).At(0, 560),
            Grid(2, [.. singleMiJingViewList.Select(view => view.Scaled(PortalScale))]).Width(800).Gap(0, 150).At(0, -40));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (var view in singleMiJingViewList)
            view.Open();
    }
}
