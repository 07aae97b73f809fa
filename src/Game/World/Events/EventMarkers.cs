namespace Cloudpeak.World;

/// <summary>The layer of a map that holds a marker for each of its events.</summary>
public sealed class EventMarkers : Node
{
    readonly Func<SingleMapEventData, bool> belongsHere;
    readonly Func<int, Vector2> placeOfIndex;

    public EventMarkers(Func<SingleMapEventData, bool> belongsHere, Func<int, Vector2> placeOfIndex)
    {
        (this.belongsHere, this.placeOfIndex) = (belongsHere, placeOfIndex);
        this.Fill().Float();
    }

    /// <summary>Where the markers and their names lie, in world space; none while there is none.</summary>
    public Rect? Extent => Children.OfType<MapEventView>().Where(view => view.Active)
        .Select(view => view.Find<Button>()!.WorldBounds)
        .Aggregate((Rect?)null, (all, box) => all is { } some ? some.Union(box) : box);

    public MapEventView? MarkerOf(ulong onlyId) =>
        Children.OfType<MapEventView>().FirstOrDefault(view => view.eventData.OnlyId == onlyId);

    /// <summary>Lays every marker out anew, and writes its place into the save.</summary>
    public void ShowAll()
    {
        this.CloseViews();
        foreach (var mapEvent in Live.Save.AllMapEventData.SingleMapEventList.Where(belongsHere))
        {
            mapEvent.Place = placeOfIndex(mapEvent.PosIndex);
            PanelManager.Instance.OpenSingle<MapEventView>(this, mapEvent);
        }
    }

    public void OnAddMapEvent(object?[] args)
    {
        var mapEvent = args.Arg<SingleMapEventData>(0);
        if (!belongsHere(mapEvent) || MarkerOf(mapEvent.OnlyId) is not null)
            return;

        if (mapEvent.Pos.Count == 0)
            mapEvent.Place = placeOfIndex(mapEvent.PosIndex);
        PanelManager.Instance.OpenSingle<MapEventView>(this, mapEvent);
    }
}
