using static Cloudpeak.Battle.BattleBuffType;

namespace Cloudpeak.Battle;

/// <summary>Whether a side takes a new buff, and which old ones must make room for it.</summary>
static class BuffAdmission
{
    /// <summary>Below this resistance a stun always takes.</summary>
    const int LeastToResistStun = 20;

    /// <summary>The percent by which being soaked (chaoshi) changes the build-up of resistance.</summary>
    const int SoakedKangAdd = -30;

    public static bool Refuses(BattleSide side, BattleBuffSetting row) =>
        row.bad.IsBlank() ? side.Holds(WeiMi) : row.bad.IsFlag() && (side.Holds(HuShen) || side.Holds(HuZhao));

    /// <summary>Every try at control builds up resistance, but is rolled against what there was before.</summary>
    public static bool Resists(BattleSide side, PeopleData p, BattleBuffSetting row)
    {
        if (row.kang.IsBlank())
            return false;

        int before = side.KangXing;
        int change = (side.Holds(BattleBuffIdType.ChaoShi) ? SoakedKangAdd : 0)
            + (side.First(BattleBuffIdType.HuoHun)?.kangAdd ?? 0);
        side.KangXing += Math.Max(0, (int)((1 + change / 100f) * row.kang.ToInt32()));

        bool resisted = RandomManager.Chance(before)
            && (row.buffType.ToEnum<BattleBuffType>() != DingShen || before >= LeastToResistStun);
        if (resisted)
            side.KangXing -= (int)(row.kang.ToFloat() * 0.5f);

        EventCenter.Broadcast(TheEventType.RefreshKangXingNumShow, p);
        if (resisted)
            EventCenter.Broadcast(TheEventType.BattleInfoTxtShow, p, "抵抗");

        return resisted;
    }

    /// <summary>
    /// The buffs over the stack (die) limits of the kind and of the id, to be removed as they are met. The limit of the id
    /// holds only when the newest buff of the kind has it.
    /// </summary>
    public static IEnumerable<BattleBuff> Displaced(BattleSide side, BattleBuffSetting row)
    {
        if (side.Buffs.FindLast(buff => buff.buffSetting.buffType == row.buffType) is not { } newest)
            yield break;

        foreach (var buff in Surplus(side, side.All(newest.Kind), newest.buffSetting.die))
            yield return buff;

        if (newest.Id != row.Id)
            yield break;

        foreach (var buff in Surplus(side, side.All(row.Id), row.selfDie))
            yield return buff;
    }

    static IEnumerable<BattleBuff> Surplus(BattleSide side, List<BattleBuff> stack, string? limit) =>
        stack.SkipLast(Math.Max(1, limit.ToInt32()) - 1).Where(side.Buffs.Contains);
}
