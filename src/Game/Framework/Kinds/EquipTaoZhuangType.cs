namespace Cloudpeak.Framework;

/// <summary>The equipment sets; the values are the ids of the set table.</summary>
public enum EquipTaoZhuangType
{
    None = 0,
    DiXue = 1,
    TianLong = 2,
    ShenFeng = 3,
    YuanShi = 4,
    XuanWu = 5,
    FeiYun = 6,
    YueHua = 7,
    YiMu = 8,
    DiGu = 9,
    HongHuang = 10,
}
