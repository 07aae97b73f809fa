/*
 * Enters a new game in the constructor, which xUnit runs anew for each test, so no test inherits
 * another's disciples or items. The helpers write to the live save or go through the managers, and
 * derived tests then let the game act on that state.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Disciples;

/// <summary>A new game, and short ways to people it.</summary>
public abstract class DiscipleTest : GameTest
{
    protected DiscipleTest() => game.EnterNewGame();

    protected static StudentManager Students => StudentManager.Instance;

    protected static ChatManager Chat => ChatManager.Instance;

    protected static PeopleData Newcomer(Gender gender = Gender.None) => SampleGame.AddDisciple(gender: gender);

    protected static PeopleData Fighter(Rarity rarity = Rarity.Xuan) => SampleGame.AddDisciple(StudentTalent.LianGong, rarity);

    protected static ulong Count(int itemId) => ItemManager.Instance.FindItemCount(itemId);

    protected static bool IsLit(RedPointType type, int id = 0) => RedPointManager.Instance.GetRedPointVal(type, id);

    /// <summary>
    /// The returned value is built from the arguments, not fetched from the bag. To learn what is
    /// left after use, ask Count.
    /// </summary>
    protected static ItemNeiCunData Give(int itemId, int count = 1)
    {
        ItemManager.Instance.GetItem(itemId, count);
        return ItemNeiCunData.Of(itemId, count);
    }

    protected static ItemNeiCunData Give(ItemType type, int count = 1) =>
        Give(DataTable.FindItemSettingListByType(type)[0].Id, count);

    /// <summary>
    /// The first call's result is dropped: the loop needs each id in the other's knowPeopleList,
    /// whose indexes match those of haoGanDu. For an unknown id IndexOf gives -1 and the indexer
    /// throws.
    /// </summary>
    protected static void SetFavour(PeopleData p, PeopleData other, int favour)
    {
        Students.FindHaoGanDu(p, other);
        foreach (var (ties, id) in new[] { (p.socializationData, other.onlyId), (other.socializationData, p.onlyId) })
            ties.haoGanDu[ties.knowPeopleList.IndexOf(id)] = favour;
    }

    /// <summary>An idle building with four free seats.</summary>
    protected static SingleDanFarmData Build(int settingId)
    {
        var row = DataTable.danFarmDic[settingId];
        var building = new SingleDanFarmData
        {
            OnlyId = ConstantVal.SetId,
            SettingId = settingId,
            CurLevel = 1,
            DanFarmType = row.type.ToInt32(),
            DanFarmWorkType = row.workType.ToInt32(),
            Status = (int)DanFarmStatusType.Idling,
            ZuoZhenStudentIdList = { 0, 0, 0, 0 },
            PosUnlockStatusList = { true, true, true, true },
            LocalPos = { 0, 0 },
        };
        Live.Save.AllDanFarmData.DanFarmList.Add(building);
        return building;
    }

    /// <summary>
    /// Takes the first seat holding 0, the mark of a free one; a full building throws. Seat and
    /// disciple point at each other, so both sides must be written together.
    /// </summary>
    protected static void Station(PeopleData p, SingleDanFarmData building, StudentStatusType status)
    {
        building.ZuoZhenStudentIdList[building.ZuoZhenStudentIdList.IndexOf(0)] = p.onlyId;
        (p.studentStatusType, p.zuoZhenDanFarmOnlyId) = (status, building.OnlyId);
    }
}
