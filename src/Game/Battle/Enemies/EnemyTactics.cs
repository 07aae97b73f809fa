namespace Cloudpeak.Battle;

/// <summary>Why the right side would switch (qieren): to set off a reaction, or to cast a big skill (fangda).</summary>
public enum QieRenPurposeType { None, YuanSuReaction, FangDa }

/// <summary>The choices that the right side makes by itself.</summary>
static class EnemyTactics
{
    /// <summary>The share of her hit points at which the possessed swordswoman changes her skills.</summary>
    const float Cornered = 0.4f;

    /// <summary>The slot of the skill that an enemy with full energy uses; -1 when it has no big skill.</summary>
    public static int ChooseSkill(PeopleData p) => p.enemySettingId switch
    {
        EnemyIdType.HunLuanDeSuMengLan when (float)p.HitPoints / p.MaxHitPoints > Cornered => 1,
        EnemyIdType.HunLuanDeSuMengLan => IsReady(p, 2) ? 2 : 3,
        EnemyIdType.DaFeng => IsReady(p, 1) ? 1 : 2,
        _ => p.allSkillData.equippedSkillIdList.Count < 2 ? -1 : AnyReadySkill(p),
    };

    public static int ChooseSubstitute(QieRenPurposeType purpose, BattleSide own, BattleSide enemy) => purpose switch
    {
        QieRenPurposeType.FangDa when !CanCast(own.Current) => own.Team.FindIndex(p => p.IsStanding && CanCast(p)),
        QieRenPurposeType.YuanSuReaction when IsPrimed(enemy) && Mixes(own.Current.yuanSu) =>
            own.Team.FindIndex(p => p.IsStanding && Mixes(p.yuanSu) && p.yuanSu != own.Current.yuanSu),
        _ => -1,
    };

    static int AnyReadySkill(PeopleData p)
    {
        List<int> ready = [.. Enumerable.Range(1, p.allSkillData.equippedSkillIdList.Count - 1).Where(slot => IsReady(p, slot))];
        if (ready.Count > 0)
            return ready.PickRandom();

        Log.Info(p.name + "所有技能都在cd，放普攻");
        return 0;
    }

    static bool IsReady(PeopleData p, int slot) => p.SkillAt(slot) is { cd: < 1 };

    static bool CanCast(PeopleData p) => p.Energy >= SkillCast.EnergyCost;

    /// <summary>Light and dark react with no other element.</summary>
    static bool Mixes(YuanSuType element) => element is not (YuanSuType.Light or YuanSuType.Dark);

    static bool IsPrimed(BattleSide side) => side.Elements.Where(Mixes).CountBy(element => element).Any(same => same.Value >= 2);
}
