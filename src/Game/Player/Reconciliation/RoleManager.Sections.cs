/*
 * Makes sure that the simpler sections of _CurGameInfo exist: mostly a null section gets its
 * defaults and a saved one is kept. A few methods go further and repair links, fill lists or have
 * a manager generate the content. InitItem must run before InitAllEquipmentData, which searches
 * the bag when a piece is under repair, and PlayerPeople must be set before a new AllTeamData is
 * made.
 */
namespace Cloudpeak.Player;

// The sections of the save that need little more than to exist.
public sealed partial class RoleManager
{
    const int TeamSize = 4;

    void InitAllUIComponentUnlockStatus()
    {
        var saved = _CurGameInfo.AllUIComponentUnlockStatus ??= new();
        var known = Enum.GetValues<UIComponentType>().Select(type => (int)type);
        // A saved type without a status at its position counts as UnShow, so the two lists end up
        // equally long.
        Reconciler.Reconcile(saved.UIComponentTypeList, saved.UIComponentStatusList, known, (int)UnlockType.UnShow);
    }

    /// <summary>
    /// Unlike the other sections, this list is emptied on each call, so nothing saved in it is
    /// kept.
    /// </summary>
    void InitAllPeople() => _CurGameInfo.AllPeopleList.Clear();

    void InitItem() => _CurGameInfo.ItemModel ??= new();

    void InitAllAchievement() => _CurGameInfo.AllAchievementData ??= new();

    void InitAllMatch() => _CurGameInfo.MatchData ??= new();

    void InitAllBuff() => _CurGameInfo.AllBuffData ??= new();

    void InitNotedPeople() => _CurGameInfo.NotedPeopleData ??= new();

    void InitQianDao() => _CurGameInfo.QianDaoData ??= new();

    void InitMail() => _CurGameInfo.AllMailData ??= new();

    void InitAllADData() => _CurGameInfo.AllADData ??= new() { GetAwardTotalADWatchNumIndex = -1 };

    void InitScene() => _CurGameInfo.SceneData ??= new() { CurSceneType = (int)SceneType.Mountain };

    void InitAllEquipmentData()
    {
        _CurGameInfo.AllEquipmentData ??= new();

        // The piece under repair and the one in the bag must be one record.
        if (_CurGameInfo.EquipMakeTeamData is { CurFixedEquip: { } underRepair } team
            && _CurGameInfo.ItemModel.ItemDataList.FirstOrDefault(item => item.OnlyId == underRepair.OnlyId) is { } stack
            && DataTable.FindItemSetting(stack.SettingId)?.Type == ItemType.Equip)
        {
            // The bag's record wins. If the bag has no item with that OnlyId, or its row is not
            // equipment, the team keeps its own record.
            team.CurFixedEquip = stack.EquipProtoData;
        }
    }

    void InitStudent()
    {
        var roster = _CurGameInfo.StudentData ??= new() { MaxStudentNum = 3, ThisYearRemainCanRecruitStudentNum = 3 };
        foreach (var student in roster.AllStudentList)
        {
            // The random values are drawn once per student; a student who already has the data
            // keeps it.
            student.SocializationData ??= new()
            {
                SocialActivity = RandomManager.Next(0, 100),
                XingGe = (int)StudentManager.Instance.RdmXingGe(),
            };
        }
    }

    void InitAllTeamData()
    {
        var teams = _CurGameInfo.AllTeamData ??= new() { TeamList1 = { _CurGameInfo.PlayerPeople.OnlyId } };
        // A new first team holds the player's id and gets three zeros, and the empty second team
        // gets four. Math.Max guards against a list longer than TeamSize, for which the array
        // length would be negative and throw; such a list is not cut.
        foreach (var team in new[] { teams.TeamList1, teams.TeamList2 })
            team.Add(new ulong[Math.Max(0, TeamSize - team.Count)]);
    }

    void InitAllOtherZongMenData()
    {
        // Only the first entry is examined. A null section, an empty list or a first entry without
        // people falls through, and the whole section is then replaced and generated anew.
        if (_CurGameInfo.AllOtherZongMenData?.ZongMenList is [{ SimplePList.Count: > 0 }, ..])
            return;

        _CurGameInfo.AllOtherZongMenData = new();
        MatchManager.Instance.GenerateAllZongMenSyn();
    }

    void InitAllActivity()
    {
        if (_CurGameInfo.AllActivityData is not null)
            return;

        _CurGameInfo.AllActivityData = new();
        ActivityManager.Instance.FirstInitAllActivity();
    }
}
