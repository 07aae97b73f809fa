namespace Cloudpeak.World;

// The figures: the team's first member walks, and the others trail behind.
public abstract partial class ExplorePanel
{
    /// <summary>The farthest that a follower falls behind.</summary>
    const float pDistance = 100;

    const float GatherSeconds = 0.5f;
    const int GatherSpread = 50;

    /// <summary>How near the leader comes to a dot of the route before it goes.</summary>
    const float Reach = 40;

    readonly List<FollowPView> followPViewList = [];
    ExploreTeamView? exploreTeamView;

    public override void Clear()
    {
        followPViewList.Clear();
        exploreTeamView = null;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (exploreTeamView is not { Position: var lead })
            return;

        var dots = trans_routeParent.Children.OfType<RoutePointView>();
        foreach (var touched in dots.Where(dot => Vector2.Distance(dot.Position, lead) < Reach).ToList())
            touched.Close();
        if (exploreData.ExploreTeamData is not { IsMoving: true })
            return;

        foreach (var follower in followPViewList.Where(follower => Vector2.Distance(follower.Position, lead) >= pDistance))
            follower.Position = lead + Vector2.Normalize(follower.Position - lead) * pDistance;
    }

    ExploreTeamView ShowTeam()
    {
        var start = PlaceOfCell(Team.LogicPos);
        if (Team.Pos.Count == 0)
            Team.Pos.SetPos(start.X, start.Y);

        exploreTeamView = AddSingle<ExploreTeamView>(trans_exploreTeamParent, Team, Team.Place, this);
        foreach (var member in Team.Members.Skip(1))
            followPViewList.Add(AddSingle<FollowPView>(trans_exploreFollowPParent, Team.Place, member));
        if (Team.IsMoving)
            OnStartExplore();
        else
            Gather();
        return exploreTeamView;
    }

    void OnStartExplore()
    {
        exploreTeamView?.ske.Walk();
        foreach (var follower in followPViewList)
        {
            follower.KillTweens();
            follower.Position = exploreTeamView?.Position ?? Team.Place;
            follower.ske.Walk();
        }
    }

    /// <summary>The markers listen since later, so the one under the team has shown its face and been chosen by now.</summary>
    void OnTeamExploreArrived()
    {
        RevealMapPoint();
        Gather();
        exploreTeamView?.OnChoose();
    }

    void Gather()
    {
        foreach (var follower in followPViewList)
            follower.MoveTo(Team.Place + Rolls.Offset(GatherSpread), GatherSeconds).OnComplete(follower.ske.Stand);

        exploreTeamView?.StandAfter(GatherSeconds);
    }
}
