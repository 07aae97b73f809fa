namespace Cloudpeak.World;

/// <summary>The scene of the secret realms' (mijing) portals.</summary>
public sealed class MiJingPanel : PanelBase
{
    static readonly Vector2[] Places = [new(-290, -90), new(260, -90), new(-190, -440), new(190, -440)];

    readonly SingleMiJingView[] singleMiJingViewList = [.. DataTable._miJingList.Select(row => new SingleMiJingView(row.Id))];

    public MiJingPanel()
    {
        // It is a scene even when it opens among the pop-ups, so the main screen stays over it.
        layerWeight = -1;
        Add(
        [
            Backdrop("Scenery/realm_2").Blocking(),
            Label("秘境", TextStyle.Banner).At(0, 560),
            .. singleMiJingViewList.Zip(Places, (view, place) => view.At(place.X, place.Y)),
        ]);
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (var view in singleMiJingViewList)
            view.Open();
    }
}
