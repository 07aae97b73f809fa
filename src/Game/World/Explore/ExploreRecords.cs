namespace Cloudpeak.World;

/// <summary>Typed views of the save's records of explorations.</summary>
public static class ExploreRecords
{
    extension(SingleExploreData grid)
    {
        public ExploreMapSetting Setting => DataTable.exploreMapDic[grid.SettingId];
    }

    extension(ExploreTeamData team)
    {
        public bool IsIdle => team.Status == (int)ExploreTeamStatus.Idling;

        public bool IsMoving => team.Status == (int)ExploreTeamStatus.Moving;

        /// <summary>Those of its members who are still in the sect.</summary>
        public List<PeopleData> Members => [.. team.StudentOnlyIdList.Select(Live.FindPerson).OfType<PeopleData>()];

        /// <summary>The event that it walks to or stands on.</summary>
        public SingleMapEventData? Target => MapEventManager.Instance.FindMapEventDataByOnlyId(team.TargetEventOnlyId);

        /// <summary>Where it is drawn on the grid's picture.</summary>
        public Vector2 Place => new(team.Pos[0], team.Pos[1]);

        /// <summary>How much of its trip lies behind it, from 0 to 1.</summary>
        public float TripProgress => team.TotalDay > 0 ? (float)(team.TotalDay - team.RemainDay) / team.TotalDay : 1;
    }

    /// <summary>Listens to an event whose argument is a grid's record, for one grid only.</summary>
    internal static void RegisterGridEvent(this EntityBase listener, TheEventType type, SingleExploreData grid, Action act) =>
        listener.RegisterEvent(type, args =>
        {
            if (args.Arg<SingleExploreData>(0).SettingId == grid.SettingId)
                act();
        });
}
