namespace Cloudpeak.World;

/// <summary>A landscape that fills the screen and scrolls. Whatever stands on it is placed from the picture's centre.</summary>
public sealed class MapCanvas : ScrollView
{
    readonly Sprite? picture;

    public MapCanvas(string path, Axes axes = Axes.Vertical) : base(new Image(path).Playing(Role.Scrim).Named("content"), axes)
    {
        picture = Sprite.Load(path);
        Content.Add(MirroredBeyondEdges(path));
        this.Fill().Named("scroll").DragCloseTaskPanel();
        Navigation = new(this) { StaysOverThePicture = true };
    }

    public ScrollViewNevigation Navigation { get; }

    /// <summary>The places of this name that the picture marks.</summary>
    public IReadOnlyList<Vector2> Points(string name) => picture?.Points(name) ?? [];

    public Vector2 CentreOfArea(string name) => picture?.Areas(name) is [var area, ..] ? area.Center : default;

    public T Put<T>(T node, Vector2 place) where T : Node => Content.Add(node.At(place.X, place.Y));

    /// <summary>Adds a holder for markers or figures, over all that is there already.</summary>
    public Node AddLayer(out Node layer, [FieldName(nameof(layer))] string name = "") => Content.Add(Layer(out layer, name));

    /// <inheritdoc cref="ScrollViewNevigation.Frame"/>
    public void Frame(Rect box, bool besideTheColumns = false) => Navigation.Frame(box, besideTheColumns);

    /// <summary>Centres a node at once, as far as the edges allow.</summary>
    public void LookAt(Node node)
    {
        StopMovement();
        Navigation.NevigateImmediately(node);
    }
}
