namespace Cloudpeak.Sect;

/// <summary>
/// The rules of the production buildings (DanFarm). It is named for the first of their crafts, alchemy (liandan).
/// </summary>
public sealed partial class LianDanManager : CommonInstance<LianDanManager>
{
    public const int SeatCount = 4;

    static AllDanFarmData Estate => Live.Save.AllDanFarmData;

    static ItemManager Bag => ItemManager.Instance;

    /// <summary>A copy, because what a building does in its turn may reach any listener.</summary>
    static List<SingleDanFarmData> Standing => [.. Estate.DanFarmList.Where(farm => !farm.IsEmpty)];

    public override void Init()
    {
        base.Init();
        foreach (var farm in Estate.DanFarmList)
            farm.NeedForeItemId = DataTable.FindDanFarmSetting(farm.SettingId)?.needForeItem.ToInt32() ?? 0;
    }

    /// <summary>Allows one more building of a kind.</summary>
    public void UnlockDanFarm(int kindId) => Estate.UnlockedDanFarmId.Add(kindId);

    public int FindMyFarmNum(int kindId) => Estate.DanFarmList.Count(farm => farm.SettingId == kindId);

    public SingleDanFarmData? FindMyFarm(int kindId) => Estate.DanFarmList.FirstOrDefault(farm => farm.SettingId == kindId);

    /// <summary>Whether a building of the kind stands, finished or not.</summary>
    public bool Owns(int kindId) => FindMyFarm(kindId) is not null;

    /// <summary>The forge with the most skilled smiths. The later one wins a tie, unless nobody has any skill.</summary>
    public SingleDanFarmData? FindBestEquipFarm()
    {
        var forges = ZongMenManager.Instance.FindTypeFarmList(DanFarmType.LianQi);
        return forges.Where(forge => SmithSkill(forge) > 0).Reverse().MaxBy(SmithSkill) ?? forges.FirstOrDefault();
    }

    /// <summary>The joint skill of the smiths seated in a forge.</summary>
    public int SmithSkill(SingleDanFarmData forge) =>
        FindSeatedWithTalent(forge, StudentTalent.EquipMake).Sum(p => p.propertyList.Total(PropertyIdType.ShiWu));

    public string DanFarmStatusShow(int status) => (DanFarmStatusType)status switch
    {
        DanFarmStatusType.Working => "工作中",
        DanFarmStatusType.Building => "建造中",
        DanFarmStatusType.Upgrading => "升级中",
        DanFarmStatusType.Idling => "空闲",
        _ => "",
    };

    /// <summary>Opens the building's own panel.</summary>
    public PanelBase OnClickedFarm(SingleDanFarmData farm) => farm.Kind switch
    {
        DanFarmType.LianQi => Ui.Open<EquipMakeBuildingPanel>(farm),
        DanFarmType.BaguaLu => Ui.Open<LianDanBuildingPanel>(farm),
        DanFarmType.CangKu => Ui.Open<CangKuPanel>(farm),
        DanFarmType.SpecialJiaCheng => Ui.Open<OtherFunctionFarmDetailPanel>(farm),
        _ => Ui.Open<SingleDanFarmDetailPanel>(farm),
    };

    public void StartLianDan() => EventCenter.Broadcast(TheEventType.ChangeLianDanStatus);

    public void StopLianDan() => EventCenter.Broadcast(TheEventType.ChangeLianDanStatus);

    public int LianDanNumLimit() => 0;

    public int GetTotalLianShiProNum() => 0;

    public void AddALianDanStudent(PeopleProtoData p) => p.Talent = (int)StudentTalent.LianDan;
}
