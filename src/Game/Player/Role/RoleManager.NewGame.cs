/*
 * Gives a fresh save its account ids, leader, first skill, calendar and gifts, all written to the
 * _CurGameInfo that Init has just put in place. InitSections calls InitPlayerPeople before
 * InitRoleSkill, because the skills hang on the leader, and reaches InitTime later, for saved
 * games too. The three Send methods run last, after the sections and managers have been set up.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Player;

// What a new game starts with.
public sealed partial class RoleManager
{
    const int StartingLingShi = 200;
    const int StartingTiLi = 5;

    static readonly int[] startingEquipPictures = [21101, 21201];

    /// <summary>The account carries over from whatever save was current.</summary>
    GameInfo NewGameInfo(int index) => new()
    {
        TheGuid = _CurGameInfo.TheGuid.IsBlank() ? "" : _CurGameInfo.TheGuid,
        RoleId = _CurGameInfo.RoleId,
        QuIndex = index,
        CreateTime = CGameTime.GetTimeStamp(),
    };

    void InitPlayerPeople()
    {
        // ConvertAll calls StartingCell afresh for each list, so a property in both has two
        // separate cells. The battle list is picked from these same rows and holds nothing that
        // propertyList lacks.
        var rows = DataTable._propertyList.Where(row => row.initRdm.IsFlag()).ToList();
        _CurGameInfo.PlayerPeople = NeiCunModel.SavePeopleProtoData(new PeopleData
        {
            isPlayer = true,
            onlyId = ConstantVal.SetId,
            talent = StudentTalent.LianGong,
            propertyList = rows.ConvertAll(StartingCell),
            curBattleProList = rows.FindAll(row => row.battlePro.IsFlag()).ConvertAll(StartingCell),
            xueMai = XueMaiNeiCunData.Awakened(),
        });
        _CurGameInfo.AllPeopleList.Add(_CurGameInfo.PlayerPeople);
    }

    static SinglePropertyNeiCunData StartingCell(PropertySetting row)
    {
        var id = (PropertyIdType)row.Id;
        // The pair is value, then limit: stamina starts at 5 of 999, energy empty with a full bar
        // to fill. A flagged row not named here still gets a cell, at 0 and 0.
        var (num, limit) = id switch
        {
            Hp => (1200, 1200),
            Attack => (100, 0),
            Defense => (240, 0),
            CritRate => (5, 0),
            CritNum => (30, 0),
            MpNum => (0, BattleTotals.FullEnergy),
            Tili => (StartingTiLi, 999),
            _ => (0, 0),
        };
        return new() { id = id, num = num, limit = limit };
    }

    /// <summary>Until the player chooses an element, the leader strikes with light.</summary>
    void InitRoleSkill()
    {
        // The same id goes into the skill list and the equipped list, which must agree.
        int basicAttack = ConstantVal.PuGongIdByYuanSu(YuanSuType.Light);
        _CurGameInfo.PlayerPeople.AllSkillData = new AllSkillData
        {
            SkillList = { new SingleSkillData { SkillId = basicAttack, SkillLevel = 1, IsEquipped = true } },
            EquippedSkillIdList = { basicAttack },
            UnlockedSkillPos = 3,
            UnlockedTypeList = { Enumerable.Repeat(3, 8) },
        };
    }

    void InitTime(bool newPlayer)
    {
        if (newPlayer)
            StartCalendar();

        // A game whose entry failed after this is left, and gains nothing once the time is known.
        var save = _CurGameInfo;
        CGameTime.WhenTimeIsKnown(now =>
        {
            // The stamp is read when the callback runs. If StartCalendar's callback came first,
            // both stamps are equal and no stamina is given.
            if (ReferenceEquals(save, _CurGameInfo))
                TimeAddTiLi(save.TimeData.LastReviveTiliTime, now);
        });
    }

    void StartCalendar()
    {
        var (soonest, latest) = ConstantVal.rdmEventTimeRange;
        var time = _CurGameInfo.TimeData = new TimeData
        {
            Year = 1,
            Month = 1,
            Day = 1,
            Week = 1,
            NextRdmEventRemainMonth = RandomManager.Next(soonest, latest),
        };

        // The callback holds this TimeData itself, so the stamps land on the calendar made here
        // even if another save is current by then.
        CGameTime.WhenTimeIsKnown(now =>
        {
            time.LastReviveTiliTime = time.LastADReviveTiliTime = now;
            // A time already recorded is kept.
            if (time.LastRecordedTime < 1)
                time.LastRecordedTime = now;
        });
    }

    void SendItem() => ItemManager.Instance.GetItem(ItemIdType.LingShi, StartingLingShi);

    void SendEquipPicture() => _CurGameInfo.AllEquipmentData.PictureList.Add(
        startingEquipPictures.Select(id => new SingleEquipPictureData { EquipId = id }));

    void SendEquipMakeTeam()
    {
        var forge = Hall(BuildingIdType.EquipMake);
        forge.CurBuildLevel = 1;
        forge.MaxNeiMenStudentNumLimit = 1;
        _CurGameInfo.EquipMakeTeamData = new EquipMakeTeamData { CurStatus = (int)EquipTeamStatusType.Idle };
    }
}
