namespace Cloudpeak.World;

/// <summary>One who follows an exploring team's leader. Arguments: the place and the disciple.</summary>
public sealed class FollowPView : SingleViewBase
{
    public FollowPView() => this.Float().Add(ske);

    public ExplorerFigure ske { get; } = new();

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Position = Arg<Vector2>(0);
        ske.Dress(Args.ArgOrDefault<PeopleData>(1));
    }
}
