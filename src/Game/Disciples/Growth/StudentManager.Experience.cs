namespace Cloudpeak.Disciples;

// Experience, cultivation (xiuwei) and the limits of both.
public sealed partial class StudentManager
{
    internal const string AtLevelLimit = "该弟子潜力已达上限";

    const int LeaderLevelLimit = 149;

    /// <summary>The last level or realm step that a person can reach.</summary>
    public int GetStudentLevelLimit(PeopleData p)
    {
        if (p.isPlayer)
            return LeaderLevelLimit;
        return p.Cultivates
            ? CommonUtil.Nth((int)p.studentRarity, 0, 29, 59, 89, 119, 149)
            : CommonUtil.Nth((int)p.studentRarity, 0, 10, 20, 30, 40, 50);
    }

    public bool IfPReachLevelLimit(PeopleData p) => p.GrowthLevel >= GetStudentLevelLimit(p);

    /// <summary>Gives a fighter cultivation, and anyone else experience up to what their level needs.</summary>
    public void OnGetStudentExp(PeopleData p, int num)
    {
        if (p.studentLevel < GetStudentLevelLimit(p))
            Grow(p, num);
        RefreshRedPointShow(p);
        EventCenter.Broadcast(TheEventType.OnGetStudentExp);
    }

    /// <summary>The week's experience of those who do not fight: most for a worker in a building of their craft.</summary>
    public void NakedStudentAddExp()
    {
        foreach (var p in Students.FindAll(p => !p.Cultivates))
            OnGetStudentExp(p, WeeklyExp(p));
    }

    /// <summary>Eats one experience fruit (chunlingguo) of this item's kind, unless it would be wasted.</summary>
    public void UseChunLingGuo(PeopleData p, ItemNeiCunData item)
    {
        if (!Ui.Refused(IfPReachLevelLimit(p) ? AtLevelLimit : null) && Bag.LoseItem(item.settingId, 1))
            OnGetStudentExp(p, item.setting.param.ToInt32());
    }

    /// <summary>Fills the experience of the present level.</summary>
    public void FullExp(PeopleData p)
    {
        if (!p.Cultivates && HasNextLevelRow(p))
            OnGetStudentExp(p, ExpNeed(p) - p.studentCurExp);
    }

    /// <summary>The experience and what the level needs; both 0 at the end of the table.</summary>
    public (int Exp, int Need) FindStudentExpAndLimit(PeopleData p) =>
        HasNextLevelRow(p) ? (p.studentCurExp, ExpNeed(p)) : (0, 0);

    static StudentUpgradeSetting LevelRow(PeopleData p) => DataTable._studentUpgradeList[p.studentLevel - 1];

    static bool HasNextLevelRow(PeopleData p) => p.studentLevel < DataTable._studentUpgradeList.Count;

    static int ExpNeed(PeopleData p) => LevelRow(p).needExp.ToInt32();

    /// <summary>The total of cultivation with which a step can be left; 0 for the step before the first.</summary>
    static ulong XiuWeiNeed(int trainIndex) => trainIndex < 0 ? 0 : DataTable._trainList[trainIndex].xiuWeiNeed.ToUInt64();

    /// <summary>How much more cultivation a step needs than the one before.</summary>
    static long XiuWeiSpan(int trainIndex) => (long)XiuWeiNeed(trainIndex) - (long)XiuWeiNeed(trainIndex - 1);

    static bool HasWhatLevelNeeds(PeopleData p) =>
        p.Cultivates ? p.curXiuwei >= XiuWeiNeed(p.trainIndex) : p.studentCurExp >= ExpNeed(p);

    /// <summary>Whether the person has a next level, and the experience or cultivation for it.</summary>
    bool IsRipe(PeopleData p) => !IfPReachLevelLimit(p) && HasWhatLevelNeeds(p);

    static void Grow(PeopleData p, int num)
    {
        if (p.Cultivates)
            AddXiuWei(p, num);
        else
            p.studentCurExp = (int)Math.Min((long)p.studentCurExp + num, ExpNeed(p));

        bool isNew = p.talent == StudentTalent.None;
        if (HasWhatLevelNeeds(p))
            EventCenter.Broadcast(isNew ? TheEventType.RareStudentExpFull : TheEventType.TalentStudentExpFull);
    }

    static void AddXiuWei(PeopleData p, long num) => p.curXiuwei = (ulong)Math.Max(0, (long)p.curXiuwei + num);

    static int WeeklyExp(PeopleData p)
    {
        if (!p.Produces)
            return RandomManager.Next(2, 6);

        int idle = RandomManager.Next(10, 20);
        return StationOf(p)?.TalentType == (int)p.talent ? RandomManager.Next(20, 40) : idle;
    }
}
