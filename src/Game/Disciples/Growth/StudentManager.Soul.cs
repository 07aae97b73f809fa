namespace Cloudpeak.Disciples;

// The damage (shousun) that a failed breakthrough does to the soul (yuanshen), which heals in real time.
public sealed partial class StudentManager
{
    const int SecondsPerMinute = 60;

    /// <summary>The seconds for which a failure at the person's present step would damage their soul.</summary>
    public long YuanShenShouSunTime(PeopleData p)
    {
        float factor = p.trainIndex switch
        {
            < 20 => 0,
            < 60 => 540,
            < 90 => 1080,
            < 120 => 3600,
            _ => 7200,
        };
        return (long)MathF.Round(SoulDamageShare() * MathF.Truncate(factor * p.trainIndex / 10));
    }

    /// <summary>Heals every fighter by the seconds between two stamps.</summary>
    public void TimeHuiFuYuanShen(long before, long after)
    {
        if (after - before < 1)
            return;

        foreach (var p in Live.Everyone.Where(p => p.Cultivates))
            Heal(p, after - before);
        Live.Save.TimeData.LastRecordYuanShenShouSumTime = after;
    }

    /// <summary>Takes one breathing pill of this item's kind, if the soul needs it.</summary>
    public void UseTiaoXiDan(PeopleData p, ItemNeiCunData item)
    {
        if (Ui.Refused(p.curEatedTiaoXiDanNum >= ConstantVal.maxCanEatTiaoXiDanNum ? "无法再服用更多调息丹" : null))
            return;
        if (p.yuanShenShouSunTime < 1 || !Bag.LoseItem(item.settingId, 1))
            return;

        Heal(p, item.setting.param.ToInt64() * SecondsPerMinute);
        p.curEatedTiaoXiDanNum++;
        EventCenter.Broadcast(TheEventType.UseTiaoXiDan);
    }

    static void Heal(PeopleData p, long seconds) => p.yuanShenShouSunTime = Math.Max(0, p.yuanShenShouSunTime - seconds);

    /// <summary>The golden lotus spares a fifth of the damage, and all three lotuses together two fifths.</summary>
    static float SoulDamageShare()
    {
        if (!Owns(DanFarmIdType.BiXieJinLian))
            return 1;
        return Owns(DanFarmIdType.YouBiBaiLian) && Owns(DanFarmIdType.JingShiQingLian) ? 0.6f : 0.8f;

        static bool Owns(int buildingId) => LianDanManager.Instance.Owns(buildingId);
    }
}
