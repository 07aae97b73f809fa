using static Cloudpeak.Framework.ConstantVal;
using static Cloudpeak.Framework.DanFarmIdType;

namespace Cloudpeak.Sect;

// How much a building makes. The sums are in single precision, and their order matters to the last unit.
public sealed partial class LianDanManager
{
    const float PercentPerDisciple = 20;

    static int IdleDisciples => Live.Roster.allStudentList.Count(p => p.studentStatusType == StudentStatusType.None);

    /// <summary>The output of one cycle.</summary>
    public int CalcDanPrice(SingleDanFarmData farm)
    {
        float factor = farm.Work == DanFarmWorkType.NeedMat
            ? 1
            : (SeatedBonus(farm) + IdleBonus() + EfficientBuildingAdd(farm.Kind)) / 100 + 1;
        return (int)Math.Round(factor * farm.SingleDanPrice);
    }

    /// <summary>The percentage that treasures add to a type of building.</summary>
    public int EfficientBuildingAdd(DanFarmType danFarmType) => danFarmType switch
    {
        DanFarmType.MoneyDan => BonusFor(juBaoPenEfficientAdd, JuBaoPen)
            + BonusFor(shangGuPiXiuEfficientAdd, ShangGuPiXiu)
            + BonusFor(xianZhuJinChanEfficientAdd, XianZhuJinChan)
            + BonusFor(caiYuanGunGun, JuBaoPen, ShangGuPiXiu, XianZhuJinChan),
        DanFarmType.YueLingkuang => HongMengBonus(hongMengKuangLingEfficientAdd, HongMengKuangLing),
        DanFarmType.LingShu => HongMengBonus(hongMengLingShuEfficientAdd, HongMengShuLing),
        DanFarmType.CangJingGe => HongMengBonus(hongMengTianDaoEfficientAdd, HongMengTianDao),
        _ => 0,
    };

    /// <summary>The percentage by which a building beats its base output; 0 until it has one.</summary>
    public int CalcDanFarmEfficient(SingleDanFarmData farm)
    {
        if (farm.SingleDanPrice == 0)
            return 0;

        float gain = ((float)CalcDanPrice(farm) / farm.SingleDanPrice - 1) * 100;
        return (int)Math.Round((farm.OpenQuanLi ? QuanLiFactor : 1) * gain);
    }

    /// <summary>The efficiency as a share of a full bar, which is 100% for each open seat.</summary>
    public float EfficiencyShare(SingleDanFarmData farm) =>
        CalcDanFarmEfficient(farm) / (Math.Max(1, SingleFarmDataUnlockedStudentPosCount(farm)) * 100f);

    /// <summary>The estimated output of a month, with the all-out mode unless it is to be ignored (hulve).</summary>
    public int CalcDanFarmProducePerMonth(SingleDanFarmData farm, bool huLveQuanLi)
    {
        int cycles = farm.ProcessSpeed == 0 ? 1 : GameTimeManager.DaysInMonth / farm.ProcessSpeed;
        return (farm.OpenQuanLi && !huLveQuanLi ? QuanLiFactor : 1) * cycles * CalcDanPrice(farm);
    }

    static float SeatedBonus(SingleDanFarmData farm)
    {
        float bonus = 0;
        foreach (ulong id in farm.ZuoZhenStudentIdList.Where(id => id != 0))
        {
            bonus += PercentPerDisciple;
            if (StudentManager.Instance.FindStudent(id) is { propertyList: [var craft, ..] } p && p.talent == farm.Talent)
                bonus += craft.num * 80f / 300f;
        }

        return bonus;
    }

    /// <summary>Disciples with nothing to do share themselves among the working buildings.</summary>
    static float IdleBonus()
    {
        int working = Estate.DanFarmList.Count(farm => farm.IsWorking);
        return working == 0 ? 0 : (float)IdleDisciples / working * PercentPerDisciple;
    }

    int BonusFor(int percent, params int[] treasures) => treasures.All(Owns) ? percent : 0;

    int HongMengBonus(int percent, int spirit) =>
        BonusFor(percent, spirit) + BonusFor(hongMengTianDiEfficientAdd, HongMengKuangLing, HongMengShuLing, HongMengTianDao);
}
