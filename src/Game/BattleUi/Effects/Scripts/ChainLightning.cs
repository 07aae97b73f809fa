namespace Cloudpeak.BattleUi;

/// <summary>A line of lightning between two nodes, drawn anew each frame by displacing midpoints.</summary>
public sealed class ChainLightning : Polyline
{
    // Its own generator: how many frames are drawn must not change the game's chances.
    readonly Random random = new(Host.Seed);
    readonly List<Vector2> _linePosList = [];

    public Node? StartPosition { get; set; }

    public Node? EndPostion { get; set; }

    public float yOffset { get; init; }

    /// <summary>The jitter of the first split. It halves at each further one, until it is below <see cref="detail"/>.</summary>
    public float displacement { get; init; } = 15;

    public float detail { get; init; } = 0.5f;

    public void Init() => SetPoints();

    protected override void OnUpdate(float deltaTime)
    {
        if (Stage.TimeScale == 0)
            return;
        var dest = PlaceOf(EndPostion);
        _linePosList.Clear();
        Collect(PlaceOf(StartPosition), dest, displacement);
        SetWorldPoints([.. _linePosList, dest]);
    }

    Vector2 PlaceOf(Node? end) => end is null ? Vector2.Zero : end.WorldPosition + new Vector2(0, yOffset);

    void Collect(Vector2 from, Vector2 to, float jitter)
    {
        if (jitter < detail)
        {
            _linePosList.Add(from);
            return;
        }
        var middle = (from + to) / 2 + jitter * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        Collect(from, middle, jitter / 2);
        Collect(middle, to, jitter / 2);
    }
}
