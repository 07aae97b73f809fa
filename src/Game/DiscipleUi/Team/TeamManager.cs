namespace Cloudpeak.DiscipleUi;

/// <summary>Answers for the leader's battle team, whose four places are kept in the save.</summary>
public sealed class TeamManager : CommonInstance<TeamManager>
{
    /// <summary>The id of whoever stands in each place, or 0.</summary>
    public IReadOnlyList<ulong> Places => Live.Save.AllTeamData.TeamList1;

    public int FindMyTeam1PNum() => Places.Count(id => id != 0);
}
