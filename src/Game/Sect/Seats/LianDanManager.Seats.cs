namespace Cloudpeak.Sect;

// The seats of a building, and the disciples stationed (zuozhen) in them.
public sealed partial class LianDanManager
{
    /// <summary>The building level at which each seat opens.</summary>
    public IReadOnlyList<int> StudentPosUnlockLevelList(DanFarmSetting setting) => setting.Id switch
    {
        DanFarmIdType.LianDanLu => [1, 4, 7, 10],
        DanFarmIdType.EquipMake or DanFarmIdType.BaGuaLu => [1, 2, 3, 4],
        _ => [1, 12, 24, 36],
    };

    public void UnlockStudentPos(SingleDanFarmData farm, DanFarmSetting setting)
    {
        foreach (var (seat, level) in StudentPosUnlockLevelList(setting).Take(farm.PosUnlockStatusList.Count).Index())
            farm.PosUnlockStatusList[seat] |= farm.CurLevel >= level;
    }

    /// <summary>Closes every seat.</summary>
    public void ReviveStudentPos(SingleDanFarmData farm) => farm.PosUnlockStatusList.ReplaceWith(new bool[SeatCount]);

    public int SingleFarmDataUnlockedStudentPosCount(SingleDanFarmData farm) => farm.PosUnlockStatusList.Count(open => open);

    /// <summary>The seated disciples, in seat order. One that is no longer on the roster is left out.</summary>
    public List<PeopleData> FindSingleFarmAllZuoZhenStudent(SingleDanFarmData farm) =>
        [.. farm.ZuoZhenStudentIdList.Where(id => id != 0).Select(StudentManager.Instance.FindStudent).OfType<PeopleData>()];

    public List<PeopleData> FindSeatedWithTalent(SingleDanFarmData farm, StudentTalent talent) =>
        FindSingleFarmAllZuoZhenStudent(farm).FindAll(p => p.talent == talent);

    public void ShowSingleFarmAllStudent(Node parent, SingleDanFarmData farm)
    {
        foreach (var p in FindSingleFarmAllZuoZhenStudent(farm))
            PanelManager.Instance.OpenSingle<SingleStudentView>(parent, p);
    }

    /// <summary>Stations a disciple. The caller has chosen a free seat and a disciple who can be spared.</summary>
    public void ZuoZhen(PeopleData p, SingleDanFarmData farm, int seat)
    {
        farm.ZuoZhenStudentIdList[seat] = p.onlyId;
        p.studentStatusType = StudentStatusType.DanFarmWork;
        p.zuoZhenDanFarmOnlyId = farm.OnlyId;
        AuditionManager.Instance.PlayVoice(AudioClipType.ZuoZhen);
        EventCenter.Broadcast(TheEventType.OnZuoZhenStudent, farm, seat);
        RecordManager.Instance.AddTongZhi($"{p.name}正在坐镇{farm.Setting.name}");
        TaskManager.Instance.TryAccomplishAllTask();
    }

    /// <summary>The disciple's seat, or -1.</summary>
    public int FindStudentZuoZhenPos(PeopleData p) => PostOf(p)?.ZuoZhenStudentIdList.IndexOf(p.onlyId) ?? -1;

    public void StopZuoZhen(ulong onlyId)
    {
        if (StudentManager.Instance.FindStudent(onlyId) is not { } p || PostOf(p) is not { } farm)
            return;

        int seat = FindStudentZuoZhenPos(p);
        if (seat < 0)
            return;

        p.studentStatusType = StudentStatusType.None;
        p.zuoZhenDanFarmOnlyId = 0;
        farm.ZuoZhenStudentIdList[seat] = 0;
        RecordManager.Instance.AddTongZhi($"{p.name}离开{farm.Setting.name},将协助所有建筑的生产");
        EventCenter.Broadcast(TheEventType.StopZuoZhenStudent, farm);
    }

    /// <summary>The building in which a disciple is stationed.</summary>
    public SingleDanFarmData? PostOf(PeopleData p) =>
        p.IsStationed ? BuildingManager.Instance.FindDanFarmDataByOnlyId(p.zuoZhenDanFarmOnlyId) : null;
}
