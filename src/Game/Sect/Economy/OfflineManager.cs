namespace Cloudpeak.Sect;

/// <summary>How long an absence still earns income.</summary>
public sealed class OfflineManager : CommonInstance<OfflineManager>
{
    /// <summary>The most seconds credited. The product is in single precision, so 5% more is 22679.</summary>
    public long MaxOfflineTime()
    {
        var farms = LianDanManager.Instance;
        int percent = (farms.Owns(DanFarmIdType.QianKunJing) ? 5 : 0) + (farms.Owns(DanFarmIdType.JieZiXuMi) ? 10 : 0);
        return (long)((percent * 0.01f + 1) * (ConstantVal.maxOfflineIncomeHour * 3600));
    }
}
