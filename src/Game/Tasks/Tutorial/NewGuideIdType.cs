namespace Cloudpeak.Tasks;

/// <summary>The steps of the tutorial that the code names: rows of <see cref="NewGuideSetting"/>.</summary>
public enum NewGuideIdType
{
    None = 0,
    PointHunHun = 10000, // the thug
    GoToMountain = 10001,
    RecruitStudent = 10002,
    DistributeStudent = 10003,
    ClickDistributeStudentBtn = 10004,
    EquipMake = 10005,
    ChooseEquipMakeBtn = 10006,
    ChooseEquipMakeTeam = 10007,
    QieRen = 10008, // switching fighters
    LiLian = 10009,
    QiangHuaXueMai = 10010, // strengthening a bloodline
    ChangeYuanSu = 10011,
}

/// <summary>What the tutorial's runner is doing.</summary>
public enum NewGuideStatus { None, Search, Running, OpeningPanel }

/// <summary>Whether the tutorial points at a control at once, or scrolls it into sight first.</summary>
public enum GuidePointType { None, DirectPoint, MoveScroll }
