namespace Cloudpeak.Framework;

/// <summary>A person's gender; beasts have none.</summary>
public enum Gender
{
    None = 0,
    Male = 1,
    Female = 2,
}

/// <summary>What a disciple is good at. Only <see cref="LianGong"/> disciples fight; the others work.</summary>
public enum StudentTalent
{
    None = 0,
    LianDan = 1, // alchemy
    EquipMake = 2,
    LianGong = 3, // martial training
    CaiKuang = 4, // mining
    ZaoHua = 5, // tending the spirit tree
    JingWen = 6, // scripture
    BaoShi = 7, // gems
    LingShi = 8, // the spirit field
    All = 10001, // as a filter: any talent
}

/// <summary>Which side a generated person is on; WaiMen is an outer disciple of the sect.</summary>
public enum StudentType
{
    None = 0,
    WaiMen = 1,
    Enemy = 4,
}

/// <summary>What a disciple is busy with.</summary>
public enum StudentStatusType
{
    None = 0,
    DanFarmWork = 1,
    DanFarmRelax = 2,
    DanFarmQuanLi = 3, // working at full effort
    AtExplore = 6,
    AtTeam = 7,
}

/// <summary>A disciple's temperament.</summary>
public enum XingGeType
{
    None = 0,
    YiQi = 1, // loyal
    GuPi = 2, // solitary
    WuSi = 3, // selfless
    XinYe = 4, // ambitious
    AiJia = 5, // fond of family
    YaZi = 6, // vengeful
    HuZong = 7, // guards the sect
    XieE = 8, // wicked
    ZhengZhi = 9, // upright
    RenWo = 10, // wilful
}

/// <summary>The five bloodlines, by what each raises.</summary>
public enum XueMaiType
{
    None = 0,
    Xue = 1, // hit points
    Fang = 2, // defence
    Gong = 3, // attack
    JingTong = 4, // mastery
    ShangHai = 5, // damage
    End = 6,
}

/// <summary>Whether a portrait is composed of face parts.</summary>
public enum PortraitType
{
    None = 0,
    ChangeFace = 1,
}

/// <summary>Why a former disciple is remembered; PanZong is having betrayed the sect.</summary>
public enum NotedPeopleType
{
    None = 0,
    PanZong = 1,
}

/// <summary>How close two people are. At full favour they are partners (Daolv) or sworn friends (DaoYou).</summary>
public enum HaoGanLevelType
{
    None = 0,
    Good = 1,
    Great = 2,
    VeryGreat = 3,
    Daolv = 4,
    DaoYou = 5,
}

/// <summary>The parts of a face, in the order of a person's portrait indices.</summary>
public enum FaceIndexType
{
    HouFa = 0, // back hair
    ZhongFa = 1, // middle hair
    Face = 2,
    BiZi = 3, // nose
    MeiMao = 4, // eyebrows
    Eye = 5,
    Zui = 6, // mouth
    Body = 7,
    LianShi = 8, // ornament
    QianFa = 9, // front hair
}
