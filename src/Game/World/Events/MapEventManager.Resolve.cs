/*
 * Opens the dialog of a placed event and settles the event once a choice is made. ExecuteMapEvent
 * is the centre: it finds the exploring team by the id that ExploreHandleMapEvent wrote into the
 * event, charges it, gives the reward, removes the event and saves. With a team, the reward
 * depends on the row's kind, and items join what the team carries; without one, the event is
 * reported to the tasks instead. A thorough search sends its closing text through the
 * ShowMapEventFinish broadcast, which MapEventPanel listens for.
 */
namespace Cloudpeak.World;

// Taking an event up, and what each kind gives.
public sealed partial class MapEventManager
{
    /// <summary>The two ways through a thorough search. Every other event has only the first.</summary>
    public const int SearchPhase = 1, GuardianPhase = 2;

    const float JuLingZhenFactor = 1.1f;

    public void HandleMapEvent(SingleMapEventData mapEvent) =>
        PanelManager.Instance.PingPongBlackMask(() => OpenDialog(mapEvent));

    /// <summary>
    /// The id must be on the event before the dialog opens, since both the panel and
    /// ExecuteMapEvent find the team by it.
    /// </summary>
    public void ExploreHandleMapEvent(SingleMapEventData mapEvent, ExploreTeamData team)
    {
        mapEvent.ExploreTeamOnlyId = team.OnlyId;
        OpenDialog(mapEvent);
    }

    /// <summary>Gives what an event gives, removes it and saves.</summary>
    /// <param name="chooseLeft">Before a guardian: fight rather than flee.</param>
    public void ExecuteMapEvent(SingleMapEventData singleMapEventData, bool chooseLeft = true, int phase = SearchPhase)
    {
        var row = singleMapEventData.Setting;
        // Looked up before Charge, which clears the id on the event. A refused charge returns with
        // nothing given, removed or saved.
        var team = MapManager.Instance.FindExploreTeamDataByOnlyId(singleMapEventData.ExploreTeamOnlyId);
        if (team is not null && !Charge(team, singleMapEventData))
            return;

        // This kind is shared out with or without a team. Reward has no case for it, so a team's
        // visit does not pay twice.
        if (row.Kind == MapEventType.XiuLian)
            ShareSpirit(LingQiTuanXiuWeiAdd(singleMapEventData));
        if (team is null)
            ReportToTasks(row);
        else
            Reward(team, row, chooseLeft, phase);

        // Removal can put a timed row back on the waiting list, so the save has to come after it.
        RemoveMapEvent(singleMapEventData);
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>
    /// The cultivation (xiuwei) in a spirit cluster (lingqituan); a gathering array on the mountain adds a tenth.
    /// </summary>
    public int LingQiTuanXiuWeiAdd(SingleMapEventData mapEvent)
    {
        bool gathers = LianDanManager.Instance.Owns(DanFarmIdType.JuLingZhen);
        // The cast drops the fraction: a Param of 105 gives 115 with the array and 105 without.
        return (int)(mapEvent.Param * (gathers ? JuLingZhenFactor : 1));
    }

    /// <summary>Adds to what a team carries until it is recalled.</summary>
    public void GetExploreItem(ExploreTeamData teamData, int itemId, ulong num)
    {
        // An item already carried grows its entry, so repeated finds of one id do not add further
        // entries.
        if (teamData.ItemList.FirstOrDefault(item => item.SettingId == itemId) is { } carried)
            carried.Count += num;
        else
            teamData.ItemList.Add(new ItemData { SettingId = itemId, Count = num });
        EventCenter.Broadcast(TheEventType.GetExploreItem);
    }

    void Reward(ExploreTeamData team, MapEventSetting row, bool fight, int phase)
    {
        switch (row.Kind)
        {
            case MapEventType.Kuang:
                // The cell holds the item id, then the two bounds of the amount.
                var ore = row.param.SplitCfgOneDepth();
                Carry(team, [ItemNeiCunData.Of(ore[0], RandomManager.Next(ore[1], ore[2]))]);
                EventCenter.Broadcast(TheEventType.SuccessXiuLian);
                break;
            case MapEventType.Rest:
                MapManager.Instance.AddExploreEnergy(team, row.param.Roll());
                break;
            case MapEventType.CheDiSouSuo:
                EventCenter.Broadcast(TheEventType.ShowMapEventFinish, phase switch
                {
                    SearchPhase => Search(team, row),
                    GuardianPhase => FaceGuardian(team, row, fight),
                    _ => "",
                });
                break;
            case MapEventType.Explore_XiuWei:
                // Roll is passed as a method, not as a result, so each member draws a separate
                // amount.
                GiveExperience(team.Members, row.param.Roll);
                break;
            case MapEventType.Reveal:
                RevealAround(team, row.param.ToInt32());
                break;
        }
    }

    string Search(ExploreTeamData team, MapEventSetting row)
    {
        // The first group of the cell holds the plain finds; FaceGuardian draws from the second.
        Carry(team, RollFinds(row.param.SplitThreeCfg()[0], scale: 1));
        return row.finishShow ?? "";
    }

    string FaceGuardian(ExploreTeamData team, MapEventSetting row, bool fight)
    {
        var guardian = new Guardian(row, team);
        bool lost = fight && !RandomManager.Chance(guardian.Chance);
        // Charge has already taken the row's cost, so only the surcharge is due. At a cost of 10,
        // flight or victory adds 5 and defeat adds 15, for totals of 15 and 25. Fleeing makes no
        // roll, so it is never counted as lost.
        MapManager.Instance.DeExploreEnergy(team, lost ? guardian.DefeatSurcharge : guardian.EffortSurcharge);
        if (!fight)
            return "费劲九牛二虎之力才逃出生天，消耗了额外的体力。";
        if (lost)
            return "对方过于强大，弟子不敌，不仅空手而归，反而消耗了额外的体力。";

        // Superiority scales both ends of each range: at 1.5, a range of 3 to 5 becomes 4 to 7
        // after truncation.
        Carry(team, RollFinds(row.param.SplitThreeCfg()[1], guardian.Superiority));
        return guardian.Superiority >= 2 ? "队伍大获全胜，并发现了额外的宝藏。" : "经过一番鏖战，发现了额外的宝藏。";
    }

    void Carry(ExploreTeamData team, List<ItemNeiCunData> finds)
    {
        foreach (var find in finds)
            GetExploreItem(team, find.settingId, find.count);
        Ui.Open<GetAwardPanel>(finds);
    }

    /// <summary>Draws from entries of item, minimum and maximum. An entry without a range gives nothing.</summary>
    static List<ItemNeiCunData> RollFinds(List<List<int>> entries, float scale) =>
    [
        .. from entry in entries
           let min = (int)(scale * entry[1])
           let max = (int)(scale * entry[2])
           where min < max
           let count = RandomManager.Next(min, max)
           where count > 0
           select ItemNeiCunData.Of(entry[0], count),
    ];

    static bool Charge(ExploreTeamData team, SingleMapEventData mapEvent)
    {
        // Supplies equal to the cost are enough.
        if (team.RemainBuJi < mapEvent.Setting.Cost)
        {
            Ui.Toast("体力不够");
            return false;
        }

        MapManager.Instance.DeExploreEnergy(team, mapEvent.Setting.Cost);
        // Clears both ends of the link, so the team no longer targets the event and the event no
        // longer names a team.
        mapEvent.ExploreTeamOnlyId = team.TargetEventOnlyId = 0;
        return true;
    }

    static void ShareSpirit(int amount)
    {
        var members = RoleManager.Instance.FindMyBattleTeamList();
        // Integer division drops the remainder: 100 among three members gives 33 each.
        GiveExperience(members, () => amount / members.Count);
    }

    static void GiveExperience(List<PeopleData> people, Func<int> share)
    {
        // The old values are taken before any experience is given, so that the panel receives them
        // beside the updated people.
        var before = people.ConvertAll(person => person.curXiuwei);
        foreach (var person in people)
            StudentManager.Instance.OnGetStudentExp(person, share());
        Ui.Open<StudentAddExpPanel>(before, people);
    }

    static void RevealAround(ExploreTeamData team, int radius)
    {
        foreach (var other in MapManager.Instance.FindAllExploreMapEventById(team.ExploreId))
        {
            // Each axis is tested by itself, so the reach is a square: with radius 1, a team at
            // (4, 4) reaches (5, 5) but not (6, 4).
            if (other.LogicPos.Zip(team.LogicPos).All(axis => Math.Abs(axis.First - axis.Second) <= radius))
                EventCenter.Broadcast(TheEventType.RevealWenHao, other.OnlyId);
        }
    }

    static void ReportToTasks(MapEventSetting row)
    {
        TaskManager.Instance.GetAchievement(AchievementType.AccomplishedMapEvent, row.type);
        TaskManager.Instance.GetDailyAchievement(TaskType.AccomplishMapEvent, row.type);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.AccomplishMapEvent);
    }

    static void OpenDialog(SingleMapEventData mapEvent) => Ui.Open<MapEventPanel>(mapEvent);
}
