/*
 * Moves teams over their grids and keeps their supplies. OnGoMiJingExplore takes the cost of a
 * trip and notes its start, target and length in the team's record. Each call of
 * OnExploreTeamMoving then has Walk take a day off every moving team, until ExploreArrived makes
 * it idle again. Events broadcast along the way report departure, movement, arrival and changed
 * supplies.
 */
namespace Cloudpeak.World;

// An exploring team's trips, of a cell a day, and the supplies that they use up.
public sealed partial class MapManager
{
    const int SuppliesPerCell = 2;

    /// <summary>
    /// Counts steps along rows and columns, never diagonally: from {0, 0} to {2, 3} is 5 cells,
    /// which is 5 days and costs 10 supplies.
    /// </summary>
    public int GetDistanceByLogicPos(IList<int> pos1, IList<int> pos2) =>
        Math.Abs(pos1[0] - pos2[0]) + Math.Abs(pos1[1] - pos2[1]);

    public int GetExploreRemainDayNum(SingleExploreData grid, SingleMapEventData target) =>
        GetDistanceByLogicPos(grid.ExploreTeamData.LogicPos, target.LogicPos);

    public int TripCost(SingleExploreData grid, SingleMapEventData target) =>
        SuppliesPerCell * GetExploreRemainDayNum(grid, target);

    /// <summary>Sends an idle team to an event, paying for the whole trip at once.</summary>
    public void OnGoMiJingExplore(SingleExploreData grid, SingleMapEventData target)
    {
        var team = grid.ExploreTeamData;
        if (!team.IsIdle)
            return;

        int cost = TripCost(grid, target);
        // A team whose supplies equal the cost may still go, and arrives with none left.
        if (team.RemainBuJi < cost)
        {
            Ui.Toast("体力不够！");
            return;
        }

        // Gives up the event of the last trip. This comes before the new target's id is stored,
        // while Target still leads to the old one.
        team.Target?.ExploreTeamOnlyId = 0;
        DeExploreEnergy(team, cost);
        team.Status = (int)ExploreTeamStatus.Moving;
        team.TargetEventOnlyId = target.OnlyId;
        team.RemainDay = team.TotalDay = GetExploreRemainDayNum(grid, target);
        // Keeps the starting place apart, because Pos changes with each day's walk.
        team.LocalPosBeforeMove.SetPos(team.Pos[0], team.Pos[1]);
        EventCenter.Broadcast(TheEventType.GoMiJingPointExplore, grid);
    }

    /// <summary>Moves every team on its way by one day.</summary>
    public void OnExploreTeamMoving()
    {
        foreach (var grid in Grids.Where(grid => grid.ExploreTeamData is { IsMoving: true }))
            Walk(grid);
    }

    /// <summary>Puts the team on its target's cell. If the target has expired meanwhile, the team stops where it is.</summary>
    public void ExploreArrived(SingleExploreData grid)
    {
        var team = grid.ExploreTeamData;
        team.Status = (int)ExploreTeamStatus.Idling;
        if (team.Target is { } target)
        {
            team.Pos.SetPos(target.Pos[0], target.Pos[1]);
            team.LogicPosIndex = target.PosIndex;
            team.LogicPos.ReplaceWith(target.LogicPos);
        }
        else
        {
            team.TargetEventOnlyId = 0;
        }

        EventCenter.Broadcast(TheEventType.OnTeamExploreArrived, grid);
    }

    public void DeExploreEnergy(ExploreTeamData team, int consume) => SetSupplies(team, Math.Max(0, team.RemainBuJi - consume));

    /// <summary>
    /// Adding stops at the full load: 95 and 10 more make 100.
    /// </summary>
    public void AddExploreEnergy(ExploreTeamData team, int add) =>
        SetSupplies(team, Math.Min(FullSupplies, team.RemainBuJi + add));

    void Walk(SingleExploreData grid)
    {
        var team = grid.ExploreTeamData;
        // With the target gone there is nowhere to walk to, so the trip ends today without a step.
        if (team.Target is not { } target)
        {
            ExploreArrived(grid);
            return;
        }

        team.RemainDay--;
        var start = new Vector2(team.LocalPosBeforeMove[0], team.LocalPosBeforeMove[1]);
        // Measures from the start of the trip, not from yesterday's place: a progress of 0.5 is
        // halfway to the target.
        var now = start + team.TripProgress * (target.Place - start);
        team.Pos.SetPos(now.X, now.Y);
        EventCenter.Broadcast(TheEventType.OnTeamExploreMoving, grid);
        // On the last day listeners hear of the movement first and of the arrival after it.
        if (team.RemainDay < 1)
            ExploreArrived(grid);
    }

    static void SetSupplies(ExploreTeamData team, int supplies)
    {
        team.RemainBuJi = supplies;
        EventCenter.Broadcast(TheEventType.RefreshExploreBuJiShow, team);
    }
}
