namespace Cloudpeak.Disciples;

/// <summary>The rules of bloodlines (xuemai): what a level is worth, how high it may rise, and raising it.</summary>
public sealed class XueMaiManager : CommonInstance<XueMaiManager>
{
    public const int LevelsPerCenterLevel = 5;

    readonly Dictionary<XueMaiType, XueMaiUpgradeSetting?> xueMaiUpgradeDicByType = [];

    public int PerLevelAddNum(XueMaiType xueMaiType) => XueMaiNeiCunData.PerLevelAddNum(xueMaiType);

    /// <summary>The highest level that the person's realm allows: five for each middle realm completed.</summary>
    public int limitLevel(PeopleData p) => limitLevel(p.trainIndex);

    public int limitLevel(int trainIndex) => trainIndex / RoleManager.StepsPerCenterLevel * LevelsPerCenterLevel;

    /// <summary>The middle realm, from 1, that allows a level.</summary>
    public int limitLevelNeedTrainIndex(int limitLevel) => limitLevel / LevelsPerCenterLevel + 1;

    public int FindXueMaiLevel(PeopleData p, XueMaiType xueMai) => p.xueMai.LevelOf(xueMai);

    /// <summary>The items and their counts that raise a bloodline from a level.</summary>
    public List<(int Id, int Value)> UpgradeCost(XueMaiType type, int level)
    {
        if (!xueMaiUpgradeDicByType.TryGetValue(type, out var row))
            xueMaiUpgradeDicByType[type] = row = DataTable.FindXueMaiUpgradeSettingByType(type);
        return row?.needItem.SplitCell(',').ElementAtOrDefault(level)?.SplitPairs() ?? [];
    }

    /// <summary>Whether some bloodline is below its cap, and the bag holds what its next level costs.</summary>
    public bool CanUpgradeAny(PeopleData p) => p.xueMai.xueMaiTypeList.Exists(type => CanUpgrade(p, type));

    /// <summary>Raises a bloodline a level. Its cost is the caller's to take.</summary>
    public void OnUpgrade(PeopleData p, XueMaiType type)
    {
        if (Ui.Refused(FindXueMaiLevel(p, type) >= limitLevel(p) ? "境界不够，当前血脉等级已达上限" : null))
            return;

        var roles = RoleManager.Instance;
        long powerBefore = roles.CalcZhanDouLi(p);
        p.xueMai.xueMaiLevelList[p.xueMai.xueMaiTypeList.IndexOf(type)]++;
        roles.RefreshBattlePro(p);
        EventCenter.Broadcast(TheEventType.OnUpgradeXueMai, p, type);

        Live.Roster.allStudentList.ForEach(StudentManager.Instance.RefreshRedPointShow);
        RefreshRedPoint();
        EventCenter.Broadcast(TheEventType.RefreshZhangMenRedPoint);
        if (p.isPlayer)
            PanelManager.Instance.OpenZhanDouLiChangePanel(powerBefore, roles.CalcZhanDouLi(p));
    }

    public void InitRedPoint()
    {
        RedPointManager.Instance.Bind((RedPointType.MainPanel_Btn_ZhangMen, 0), (RedPointType.MainPanel_Btn_ZhangMen_XueMai, 0));
        RefreshRedPoint();
    }

    /// <summary>Lights the leader's dot when one of their bloodlines can be raised.</summary>
    public void RefreshRedPoint() =>
        RedPointManager.Instance.ChangeRedPointStatus(RedPointType.MainPanel_Btn_ZhangMen_XueMai, 0, CanUpgradeAny(Live.Leader));

    bool CanUpgrade(PeopleData p, XueMaiType type)
    {
        int level = FindXueMaiLevel(p, type);
        return level < limitLevel(p) && ItemManager.Instance.CanPay(UpgradeCost(type, level));
    }
}
