namespace Cloudpeak.Player;

/// <summary>Short names for the state of the game being played. Entering a game replaces all four.</summary>
public static class Live
{
    /// <summary>The save. Its leader, roster and items are as of the last write: use the three below instead.</summary>
    public static GameInfo Save => RoleManager.Instance._CurGameInfo;

    public static PeopleData Leader => NeiCunModel.Instance._PlayerPeople;

    public static StudentNeiCunData Roster => NeiCunModel.Instance._StudentNeiCunData;

    public static ItemNeiCunModel Inventory => NeiCunModel.Instance._ItemNeiCunModel;

    /// <summary>The leader, and then every disciple.</summary>
    public static IEnumerable<PeopleData> Everyone => Roster.allStudentList.Prepend(Leader);

    /// <summary>The leader or the disciple with this id.</summary>
    public static PeopleData? FindPerson(ulong onlyId) => Everyone.FirstOrDefault(person => person.onlyId == onlyId);
}
