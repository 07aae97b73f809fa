namespace Cloudpeak.Framework.Data;

/// <summary>A skill with its timing in battle; a skill book is the item of the same id.</summary>
public sealed class SkillSetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>Flag: a basic attack.</summary>
    public string? puGong { get; init; }

    /// <summary>Name of its battle effect.</summary>
    public string? effectName { get; init; }

    /// <summary>Seconds of wind-up before its release.</summary>
    public string? foreRollTime { get; init; }

    /// <summary>Seconds from its release to its end, when its buffs are added.</summary>
    public string? centerTime { get; init; }

    /// <summary>The moment of each hit, in seconds from the release, by "|".</summary>
    public string? damageTimeArr { get; init; }

    /// <summary>The screen shake of each hit, by "|".</summary>
    public string? screenShakeStrength { get; init; }

    /// <summary>Icon name under "Skill/".</summary>
    public string? iconName { get; init; }

    /// <summary>Text of the level comparison.</summary>
    public string? upgradeDesArr { get; init; }

    /// <summary>The meridian points (<see cref="JingMaiIDType"/>) of its quick-time event, by "|".</summary>
    public string? jingMai { get; init; }

    /// <summary>Battle buff ids by "|", added at its end when <see cref="haveBuff"/> is set.</summary>
    public string? param { get; init; }

    /// <summary>Not blank when it adds buffs: one entry for each buff of <see cref="param"/>.</summary>
    public string? haveBuff { get; init; }

    /// <summary>Battle buff ids by "|" that the caster gets at the release; may be blank.</summary>
    public string? beforeAddBuff { get; init; }

    /// <summary>Its special handling, as a SkillType.</summary>
    public string? skillType { get; init; }

    /// <summary>Flag: it deals hits.</summary>
    public string? haveAttack { get; init; }

    /// <summary>Its cooldown, in attacks of its team.</summary>
    public string? cd { get; init; }

    /// <summary>Its element, a <see cref="YuanSuType"/>.</summary>
    public string? yuanSu { get; init; }

    /// <summary>Flag: disciples can learn it.</summary>
    public string? canStudy { get; init; }

    /// <summary>The moment of each gain of energy, by "|". One after the last hit is lost.</summary>
    public string? energyAddTimeArr { get; init; }

    /// <summary>The energy of each gain, by "|".</summary>
    public string? energyAddArr { get; init; }

    /// <summary>The sound of each hit, by "|".</summary>
    public string? hitAudio { get; init; }

    // For the authors: no rule reads these.
    public string? foreRollEffectName { get; init; }
    public string? energyNeed { get; init; }
}
