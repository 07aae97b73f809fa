namespace Cloudpeak.Disciples;

// The training rooms (cangku), in which fighters take turns to draw on a store of cultivation.
public sealed partial class StudentManager
{
    /// <summary>The steps that the least rare disciple stays; the rarer, the shorter.</summary>
    const int LongestStay = 15;

    /// <summary>A stay draws at most this part of what a realm step needs.</summary>
    const int StaysPerStep = 10;

    /// <summary>The key under which the achievements count finished stays.</summary>
    const string FinishedStayKey = "10";

    static List<SingleDanFarmData> TrainingRooms => ZongMenManager.Instance.FindTypeFarmList(DanFarmType.CangKu);

    /// <summary>The week's draw for the free seats. It ends at the first seat for which nobody is found.</summary>
    public void OnChooseStudentToCangKu()
    {
        if (Students.Count == 0)
            return;

        foreach (var room in TrainingRooms.Where(room => room.Status == (int)DanFarmStatusType.Idling))
        {
            for (int seat = 0; seat < room.ZuoZhenStudentIdList.Count; seat++)
            {
                if (room.ZuoZhenStudentIdList[seat] != 0)
                    continue;
                if (DrawTrainee() is not { } p)
                    return;
                if (!IfPReachLevelLimit(p) && !HasWhatLevelNeeds(p))
                    StudentAutoEatXiuWeiDan(p, room, seat);
            }
        }
    }

    /// <summary>Starts a stay, which is worth a little even when the store is empty.</summary>
    public void StudentAutoEatXiuWeiDan(PeopleData p, SingleDanFarmData room, int seat)
    {
        long lack = (long)XiuWeiNeed(p.trainIndex) - (long)p.curXiuwei;
        int drawn = (int)Math.Min(Math.Min(lack, XiuWeiSpan(p.trainIndex) / StaysPerStep), room.ProductRemainNum);
        room.ProductRemainNum -= drawn;

        var stay = GenerateBasicUseCangKuData(p, room, seat);
        stay.XiuWeiNum = drawn + RandomManager.Next(2, 4) * Live.Save.AllZongMenData.ZongMenLevel;
        EventCenter.Broadcast(TheEventType.OnZuoZhenStudent, room, seat);
    }

    /// <summary>Seats the disciple, whose own status does not change.</summary>
    public SingleStudentUseCangKuData GenerateBasicUseCangKuData(PeopleData p, SingleDanFarmData room, int seat)
    {
        int steps = p.studentRarity == Rarity.None ? 0 : LongestStay / (int)p.studentRarity;
        var stay = new SingleStudentUseCangKuData
        {
            StudentOnlyId = p.onlyId,
            FarmOnlyId = room.OnlyId,
            TotalTime = steps,
            RemainTime = steps,
        };
        room.ZuoZhenStudentIdList[seat] = p.onlyId;
        room.StudentUseCangKuDataList.Add(stay);
        return stay;
    }

    /// <summary>Company speeds training up: every stay of a room advances once for each seat that is taken.</summary>
    public void OnDayPassed()
    {
        if (Students.Count == 0)
            return;

        foreach (var room in TrainingRooms)
        {
            for (int seat = 0; seat < room.ZuoZhenStudentIdList.Count; seat++)
            {
                if (room.ZuoZhenStudentIdList[seat] != 0)
                    AdvanceStays(room);
            }
        }
    }

    /// <summary>Pays a finished stay.</summary>
    public void ExecuteCangKuWork(PeopleData p, SingleStudentUseCangKuData stay)
    {
        AddXiuWei(p, stay.XiuWeiNum);
        TaskManager.Instance.GetAchievement(AchievementType.StudentUseCangKu, FinishedStayKey);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.StudentUseCangKu);
    }

    /// <summary>Whether the disciple is in the middle of a stay.</summary>
    public bool JudgeIfAtCangKu(PeopleData p) => TrainingRooms.Exists(room => HasStay(room, p));

    /// <summary>Whether the disciple holds a seat.</summary>
    public bool CheckIfStudentAtCangKu(PeopleData p) => TrainingRooms.Exists(room => HasSeat(room, p));

    public bool FindStudentAtCangKuTarget(PeopleData p) => TrainingRooms.Exists(room => HasSeat(room, p) && HasStay(room, p));

    /// <summary>The fighters of a rarity who hold no seat.</summary>
    public List<PeopleData> FindLianGongRarityStudent(Rarity rarity) =>
        FindRarityStudent(rarity).FindAll(p => p.Cultivates && !CheckIfStudentAtCangKu(p));

    public List<PeopleData> FindProductRarityStudent(Rarity rarity) => FindRarityStudent(rarity).FindAll(p => p.Produces);

    public List<PeopleData> FindCanEnterCangKuProductRarityStudent(Rarity rarity) =>
        FindProductRarityStudent(rarity).FindAll(p => !CheckIfStudentAtCangKu(p));

    public bool CheckIfExpFullProductAndNotAtCangKuStudent() =>
        Students.Exists(p => CheckIfProductStudentCanBreakThrough(p) && !CheckIfStudentAtCangKu(p));

    static bool HasSeat(SingleDanFarmData room, PeopleData p) => room.ZuoZhenStudentIdList.Contains(p.onlyId);

    static bool HasStay(SingleDanFarmData room, PeopleData p) =>
        room.StudentUseCangKuDataList.Any(stay => stay.StudentOnlyId == p.onlyId);

    /// <summary>A fighter of a drawn rarity, or else of the nearest below it.</summary>
    PeopleData? DrawTrainee()
    {
        var drawn = RandomManager.Next(0, 100) switch
        {
            < 40 => Rarity.Tian,
            < 65 => Rarity.Di,
            < 85 => Rarity.Xuan,
            < 95 => Rarity.Huang,
            _ => Rarity.Fan,
        };
        for (var rarity = drawn; rarity >= Rarity.Fan; rarity--)
        {
            if (FindLianGongRarityStudent(rarity) is { Count: > 0 } fighters)
                return fighters.PickRandom();
        }

        return null;
    }

    void AdvanceStays(SingleDanFarmData room)
    {
        var stays = room.StudentUseCangKuDataList;
        for (int i = stays.Count - 1; i >= 0; i--)
        {
            var stay = stays[i];
            if (stay.RemainTime >= 0)
            {
                stay.RemainTime--;
                EventCenter.Broadcast(TheEventType.OnStudentCangKuProcess, stay);
                continue;
            }

            stays.RemoveAt(i);
            FreeSeat(room, stay.StudentOnlyId);
            if (FindStudent(stay.StudentOnlyId) is { } p)
                ExecuteCangKuWork(p, stay);
            EventCenter.Broadcast(TheEventType.OnStudentCangKuStopWork, stay);
        }
    }
}
