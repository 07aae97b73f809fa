namespace Cloudpeak.Battle;

public sealed partial class BattleManager
{
    /// <summary>Deals any kind of damage from p1 to p2. Null when p2 is immune.</summary>
    /// <param name="buffAttack">The buff whose damage it is.</param>
    /// <param name="reactionAttackType">The reaction whose damage it is.</param>
    /// <param name="xieZhan">Whether it is a co-fighter's strike.</param>
    public AttackResData? CalcAttack(
        PeopleData p1,
        PeopleData p2,
        SingleSkillNeiCunData? skill = null,
        int damageIndex = 0,
        BattleBuff? buffAttack = null,
        ReactionType reactionAttackType = ReactionType.None,
        bool xieZhan = false)
    {
        if (!SideOf(p2).Holds(BattleBuffType.FengYing))
            return new Hit(this, p1, p2, skill, damageIndex, xieZhan).Deal(buffAttack, reactionAttackType);

        EventCenter.Broadcast(TheEventType.BattleInfoTxtShow, p2, "免疫");
        return null;
    }

    /// <summary>Deals one hit of a skill to the opposing fighter, and announces it: as null when the target is immune.</summary>
    public AttackResData? SingleAttack(PeopleData p1, SingleSkillNeiCunData skill, int damageIndex, bool xieZhan)
    {
        if (IsOver)
            return null;

        var hit = CalcAttack(p1, SideAgainst(p1).Current, skill, damageIndex, xieZhan: xieZhan);
        if (curSkillAudioClip.ElementAtOrDefault(damageIndex) is { } sound)
            AuditionManager.Instance.PlayVoice(sound);

        EventCenter.Broadcast(TheEventType.YuanSuReaction, [hit]);
        Announce(hit, TheEventType.BattleDeHpShow);
        AnnounceReflection(hit);
        return hit;
    }

    public float GetYuanSuProDamageAdd(YuanSuType type, PeopleData p) => p.YuanSuDamageAdd(type);

    /// <summary>What an element wears off an element cover (yuansu dun) beyond the damage of its hit.</summary>
    public int PoYuanSuDun(YuanSuType attackYuanSuType, BattleBuff battleBuff)
    {
        float rate = (battleBuff.buffSetting.param4.ToEnum<YuanSuType>(), attackYuanSuType) switch
        {
            (YuanSuType.Water, YuanSuType.Fire) or (YuanSuType.Fire, YuanSuType.Water) => 0.18f,
            (YuanSuType.Light, YuanSuType.Dark) or (YuanSuType.Dark, YuanSuType.Light) => 0.18f,
            (YuanSuType.Water, YuanSuType.Storm) => 0.02f,
            (YuanSuType.Water, YuanSuType.Ice) => 0.04f,
            (YuanSuType.Fire, YuanSuType.Storm) => 0.03f,
            (YuanSuType.Fire, YuanSuType.Ice) => 0.08f,
            (YuanSuType.Storm, YuanSuType.Water or YuanSuType.Fire or YuanSuType.Ice) => 0.07f,
            _ => 0,
        };
        return (int)(rate * battleBuff.totalHuZhaoNum);
    }

    /// <summary>Announces damage that is no hit of a skill, and sees whether it has felled anyone.</summary>
    /// <param name="number">The event that shows its amount.</param>
    /// <param name="flourish">What else to show of it.</param>
    internal void ShowSideHit(AttackResData? hit, TheEventType number, Action? flourish = null)
    {
        if (hit is null)
            return;

        Announce(hit, number);
        flourish?.Invoke();
        AnnounceReflection(hit);
        JudgeIfPeopleDead();
    }

    static void Announce(AttackResData? hit, TheEventType number)
    {
        EventCenter.Broadcast(number, [hit]);
        EventCenter.Broadcast(TheEventType.BattleBeHit, [hit]);
    }

    static void AnnounceReflection(AttackResData? hit)
    {
        if (hit?.fanShangResData is { } reflected)
            Announce(reflected, TheEventType.BattleDeHpShow);
    }
}
