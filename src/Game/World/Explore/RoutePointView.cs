namespace Cloudpeak.World;

/// <summary>A dot of an exploring team's route. Opened with its place.</summary>
public sealed class RoutePointView : SingleViewBase
{
    public RoutePointView() => this.Float().Add(new Disc(Role.Picture, Palette.Night, 18), new Disc(Role.Picture, Palette.GoldLight, 12));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Position = Arg<Vector2>(0);
    }
}
