namespace Cloudpeak.Framework.Data;

/// <summary>A state that a fighter can have during a battle.</summary>
public sealed class BattleBuffSetting : SettingRow
{
    /// <summary>Name of the effect shown on the fighter.</summary>
    public string? effectName { get; init; }

    /// <summary>Rounds that it lasts.</summary>
    public string? huiHe { get; init; }

    /// <summary>Flag: a skill gives it to the caster instead of the enemy.</summary>
    public string? toSelf { get; init; }

    /// <summary>Flag: harmful.</summary>
    public string? bad { get; init; }

    /// <summary>First value of its effect; the shape depends on <see cref="buffType"/>.</summary>
    public string? param { get; init; }

    /// <summary>What it does, as a BattleBuffType.</summary>
    public string? buffType { get; init; }

    /// <summary>Second value of its effect.</summary>
    public string? param2 { get; init; }

    /// <summary>Third value of its effect: numbers by "|".</summary>
    public string? param3 { get; init; }

    /// <summary>Flag: it can be dispelled.</summary>
    public string? canQu { get; init; }

    /// <summary>How many of its type can stand at once; blank for 1.</summary>
    public string? die { get; init; }

    /// <summary>How many of its id can stand at once; blank for 1.</summary>
    public string? selfDie { get; init; }

    /// <summary>What each attempt adds to the target's resistance; blank when it cannot be resisted.</summary>
    public string? kang { get; init; }

    /// <summary>Flag: its effect view ends by itself.</summary>
    public string? autoRemove { get; init; }

    /// <summary>Fourth value of its effect; may be blank.</summary>
    public string? param4 { get; init; }

    /// <summary>Id of a buff added along with it; may be blank.</summary>
    public string? addAddBuff { get; init; }

    /// <summary>Id of a buff removed along with it; may be blank.</summary>
    public string? removeRemoveBuff { get; init; }

    /// <summary>Id of a buff added when it is removed; may be blank.</summary>
    public string? removeAddBuff { get; init; }

    // For the authors: no rule reads these.
    public string? name { get; init; }
    public string? hideDes { get; init; }
    public string? des { get; init; }
}
